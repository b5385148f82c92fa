using Pastorio.Content.Packages;

namespace Pastorio.Game.Tests.World;

/// <summary>
/// The starter farm drawn with the sample art that the content build put into the data folder: units
/// show their package pictures (a plot the picture of its crop's stage), the ground its tiles; a row
/// whose art is missing draws its placeholder labelled with the object's name, logged once.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SampleArtFieldTests : IDisposable
{
    private readonly ScreensGame _game = new();
    private readonly List<string> _warnings = new();

    public SampleArtFieldTests() => Log.MessageLogged += OnLog;

    public void Dispose()
    {
        Log.MessageLogged -= OnLog;
        _game.Dispose();
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) lock (_warnings) _warnings.Add(message);
    }

    private static readonly int Daisy = StarterField.AnimalId("Daisy"), Clover = StarterField.AnimalId("Clover"), Pip = StarterField.AnimalId("Pip");

    private static UnitBuilding Building(int id) => UnitManager.Instance._unitBuildingList.Single(b => b._ProductID == id);

    private static UnitAnimal Animal(int id) => UnitManager.Instance._unitAnimalList.Single(a => a._ProductID == id);

    /// <summary>The names of the pictures drawn for the unit's graphic (its animator's sprites; not its shadow).</summary>
    private List<string> PicturesOf(Unit unit) =>
        [.. StarterField.LookAt(_game.Host, unit).Items
            .Where(i => i.Kind == DrawKind.Sprite && i.Owner is GameObject go && go.GetComponent<SkeletonAnimator>() is not null && StarterField.IsUnder(go.Transform, unit.Transform))
            .Select(i => i.Sprite!.Name)];

    private List<string> TextsOf(Unit unit) =>
        [.. StarterField.LookAt(_game.Host, unit).Items
            .Where(i => i.Kind == DrawKind.Text && i.Owner is GameObject go && StarterField.IsUnder(go.Transform, unit.Transform))
            .Select(i => i.Text!)];

    [Theory]
    [InlineData(1, "home_1")] // the home
    [InlineData(5, "bakery_1")] // the bakery
    [InlineData(2, "Field_Seed_Rice")] // the plot where rice was just sown
    [InlineData(3, "Field_Empty")] // an empty plot
    [InlineData(42, "crop_wheat_Growth")] // wheat half grown
    [InlineData(43, "crop_wheat_Harvest")] // ripe wheat
    [InlineData(44, "Field_Rot")] // a rotten crop
    [InlineData(45, "greenhouse_1")] // the greenhouse
    public void A_building_shows_the_picture_its_package_holds_for_its_graphic(int id, string picture)
    {
        StarterField.Build(_game.Host);
        var building = Building(id);
        Assert.Null(building.GameObject.GetComponentInChildren<UnitPlaceholder>());
        Assert.Equal([picture], PicturesOf(building));
        Assert.DoesNotContain(_warnings, w => w.StartsWith("No art", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(1)] // the home, playing "idle"
    [InlineData(5)] // the bakery, playing "work"
    [InlineData(2)] // a plot, playing its stage
    public void A_pictured_building_floats_its_hud_point_over_the_top_of_its_picture(int id)
    {
        StarterField.Build(_game.Host);
        var building = Building(id);
        var picture = building.GameObject.GetComponentInChildren<SkeletonAnimator>()!;
        var top = picture.Bounds.YMax - building.Transform.Position.Y;
        var point = building.GetSocketTransform()!.Position.Y - building.Transform.Position.Y;
        Assert.InRange(point, top * 0.8f, top);
    }

    [Fact]
    public void Animals_show_their_pictures_by_age_and_keep_their_animations()
    {
        StarterField.Build(_game.Host);
        foreach (var (id, picture) in new[] { (Daisy, "chicken_2"), (Clover, "chicken_2"), (Pip, "cow_1") })
        {
            var animal = Animal(id);
            Assert.Equal([picture], PicturesOf(animal));
            Assert.True(animal._AnimationControl!.IsExistAnimation("F_MOVE"));
        }
        // No legs or placeholder body drawn for a pictured animal, and no name under it.
        var display = StarterField.LookAt(_game.Host, Animal(Pip));
        Assert.DoesNotContain(display.Items, i => i.Kind == DrawKind.Ellipse && i.Owner is GameObject go && go.GetComponent<SkeletonAnimator>() is not null);
        Assert.Empty(TextsOf(Animal(Pip)));
    }

    [Fact]
    public void A_plot_turns_to_the_picture_of_its_crop_once_the_crop_has_grown()
    {
        StarterField.Build(_game.Host);
        var plot = Building(2);
        Assert.Equal(["Field_Seed_Rice"], PicturesOf(plot));
        // Half of rice's two minutes to go: growing.
        GameInfo.Instance!._Farm.GetFarm(2)!.GrowthInterval = 60;
        for (var i = 0; i < 6; i++) _game.Host.Step(0.5f);
        Assert.Equal(["crop_rice_Growth"], PicturesOf(plot));
        GameInfo.Instance!._Farm.GetFarm(2)!.GrowthInterval = 0;
        for (var i = 0; i < 6; i++) _game.Host.Step(0.5f);
        Assert.Equal(["crop_rice_Harvest"], PicturesOf(plot));
    }

    [Fact]
    public void A_row_whose_art_is_missing_draws_its_named_placeholder_and_says_so_once()
    {
        StarterField.Build(_game.Host, (data, buildings, animals) =>
        {
            // The bakery's package lost its sheet, the cow's package is gone; a second bakery asks again.
            new AssetPackageWriter("building_bakery").AddText("readme", "no pictures").Save(Path.Combine(data, "building_bakery"));
            File.Delete(Path.Combine(data, "animal_cow"));
            buildings.Add(new BuildingData { BuildingID = 7, BuildingNo = 20201, Lv = 1, PosX = 16 * 28, PosY = 16 * 18 });
        });

        foreach (var id in new[] { 5, 7 })
        {
            var bakery = Building(id);
            Assert.NotNull(bakery.GameObject.GetComponentInChildren<UnitPlaceholder>());
            Assert.Equal(["Bakery"], TextsOf(bakery));
        }
        var cow = Animal(Pip);
        Assert.Equal(["Cow"], TextsOf(cow));
        Assert.Empty(PicturesOf(cow));
        // The others keep their pictures.
        Assert.Equal(["home_1"], PicturesOf(Building(1)));
        Assert.Equal(["chicken_2"], PicturesOf(Animal(Daisy)));

        var missing = _warnings.Where(w => w.StartsWith("No art", StringComparison.Ordinal)).ToList();
        Assert.Single(missing, w => w.Contains("'bakery_1'", StringComparison.Ordinal));
        Assert.Single(missing, w => w.Contains("'cow_1'", StringComparison.Ordinal));
        Assert.Equal(2, missing.Count);
    }

    /// <summary>What the unit's stand-in draws, its labels left out: the kind and colour of each shape, in order.</summary>
    private List<(DrawKind, Color)> ShapesOf(Unit unit) =>
        [.. StarterField.LookAt(_game.Host, unit).Items
            .Where(i => i.Kind != DrawKind.Text && i.Owner is GameObject go && go.GetComponent<UnitPlaceholder>() is not null && StarterField.IsUnder(go.Transform, unit.Transform))
            .Select(i => (i.Kind, i.Color))];

    [Fact]
    public void Without_their_art_a_plot_draws_its_stage_a_town_plot_its_flag_and_a_ready_ship_its_catch()
    {
        StarterField.Build(_game.Host, (data, buildings, _) =>
        {
            File.Delete(Path.Combine(data, "building_farm"));
            File.Delete(Path.Combine(data, "building_ship"));
            buildings.Add(new BuildingData { BuildingID = 51, BuildingNo = 22020, Lv = 1, PosX = 16 * 10, PosY = 16 * 26 });
            buildings.Add(new BuildingData { BuildingID = 52, BuildingNo = 21001, Lv = 1, PosX = 16 * 30, PosY = 16 * 26 });
            buildings.Add(new BuildingData { BuildingID = 53, BuildingNo = 21001, Lv = 1, PosX = 16 * 32, PosY = 16 * 26 });
            GameInfo.Instance!._Ship.Update([
                new ShipData { BuildingID = 52, FishNo = 34001, GrowthInterval = 0 },
                new ShipData { BuildingID = 53, FishNo = 34001, GrowthInterval = 600 },
            ]);
        });

        // The starter plots in their stages: empty, rice sown, wheat growing, ripe, rotten; each looks unlike the others.
        var stages = new[] { 41, 2, 42, 43, 44 }.Select(id => ShapesOf(Building(id))).ToList();
        for (var i = 0; i < stages.Count; i++)
        {
            Assert.NotEmpty(stages[i]);
            for (var j = i + 1; j < stages.Count; j++) Assert.NotEqual(stages[i], stages[j]);
        }
        Assert.Contains(stages[0], s => s.Item1 == DrawKind.Lines); // the empty plot's furrows

        // A town plot is an empty plot with a flag over it.
        var town = ShapesOf(Building(51));
        Assert.Equal(stages[0], town.Take(stages[0].Count));
        Assert.True(town.Count > stages[0].Count);

        // The ready ship shows the fishing ship's hull and sail and a catch mark besides.
        var ready = ShapesOf(Building(52));
        var fishing = ShapesOf(Building(53));
        Assert.Contains(fishing, s => s.Item1 == DrawKind.Polygon);
        Assert.Equal(fishing, ready.Take(fishing.Count));
        Assert.True(ready.Count > fishing.Count);

        // The plot turns with its stage: ripe wheat harvested and sown again, the stand-in follows.
        GameInfo.Instance!._Farm.Update(new FarmData { BuildingID = 43 });
        for (var i = 0; i < 6; i++) _game.Host.Step(0.5f);
        Assert.Equal(stages[0], ShapesOf(Building(43)));
    }

    [Fact]
    public void Without_any_art_every_unit_is_a_placeholder_labelled_with_its_name_never_its_number()
    {
        StarterField.Build(_game.Host, (data, _, _) =>
        {
            foreach (var name in new[] { "building_home", "building_farm", "building_bakery", "animal_chicken", "animal_cow", "map" }) File.Delete(Path.Combine(data, name));
        });
        var names = new Dictionary<int, string> { [1] = "Home", [2] = "Field", [5] = "Bakery" };
        foreach (var (id, name) in names) Assert.Equal([name], TextsOf(Building(id)));
        Assert.Equal(["Chicken"], TextsOf(Animal(Daisy)));
        Assert.Equal(["Cow"], TextsOf(Animal(Pip)));
        var all = StarterField.LookAt(_game.Host, Building(1)).Items.Where(i => i.Kind == DrawKind.Text).Select(i => i.Text!).ToList();
        Assert.DoesNotContain(all, t => t.Contains("Lv", StringComparison.Ordinal) || t.Contains("20001", StringComparison.Ordinal) || t.Contains("22003", StringComparison.Ordinal));
        // The ground falls back to its flat colour.
        Assert.Null(MapManager.Instance._mapInfo!.GameObject.GetComponentInChildren<MapGroundRenderer>()!.Ground);
    }

    [Theory]
    [InlineData("background_new_01_spring", "ground_farm_spring", "scenery_evergreen", "scenery_tree")]
    [InlineData("background_new_01_winter", "ground_farm_winter", "scenery_evergreen")]
    [InlineData("background_new_02", "ground_beach", "scenery_palm")]
    [InlineData("background_new_05", "ground_valley", "scenery_evergreen", "scenery_tree")]
    [InlineData("background_new_06_winter", "ground_turtle_winter", "scenery_palm")]
    public void Every_map_lays_the_ground_tile_of_its_kind_and_season_and_its_scenery(string bundle, string tile, params string[] scenery)
    {
        StarterField.Build(_game.Host);
        var map = ResourceManager.Instance.CreateObjectFromFile(bundle, MapTemplates.Packages.Single(p => p.Bundle == bundle).Asset)!;
        var ground = map.GetComponentInChildren<MapGroundRenderer>()!;
        Assert.Equal(tile, ground.Ground?.Name);
        Assert.False(ground.Ground!.Texture.IsPlaceholder);
        Assert.All(ground.DepthTiles, t => Assert.False(t!.Texture.IsPlaceholder));
        var info = map.GetComponent<Pastorio.World.Map.MapInfo>()!;
        Assert.All(info._currentExtendSpriteList, s => Assert.Equal(MapTemplates.RingTile, s!.Name));
        Assert.All(info._extendSpriteList, s => Assert.Equal(MapTemplates.OuterTile, s!.Name));
        // The scenery on the locked land stands as pictures of the kind's trees.
        var decorations = new List<MapTileObjectInfo>();
        info._object!.GameObject.GetComponentsInChildren(decorations, includeInactive: true);
        Assert.NotEmpty(decorations);
        var pictures = decorations.Select(d => d.GameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true)?.Sprite?.Name).ToList();
        Assert.Equal(scenery, pictures.Distinct().Order(StringComparer.Ordinal));
        Assert.DoesNotContain(decorations, d => d.GameObject.GetComponent<IsoDiamondRenderer>() is not null);
    }

    [Fact]
    public void The_farm_ground_is_drawn_as_textured_tiles_around_the_units()
    {
        StarterField.Build(_game.Host);
        var display = StarterField.LookAt(_game.Host, Building(1));
        var tiles = display.Items.Where(i => i.Kind == DrawKind.Sprite && i.Sprite!.Name.StartsWith("ground_farm_", StringComparison.Ordinal)).ToList();
        var laid = display.Items.Where(i => i.Kind == DrawKind.Sprite && i.Sprite!.Name is MapTemplates.RingTile or MapTemplates.OuterTile).ToList();
        Assert.All(tiles, t => Assert.False(t.Sprite!.Texture.IsPlaceholder));
        Assert.NotEmpty(laid);
        // Exactly the tiles of the grid whose diamonds reach into the view, each once: the land's by the
        // ground, the ring's and the locked land's by the tile layer alone.
        var view = Camera.Main!.View.WorldBounds;
        var expected = new HashSet<(int, int)>();
        for (var x = 0; x < MapTemplates.GridSize; x++)
        {
            for (var y = 0; y < MapTemplates.GridSize; y++)
            {
                float tx = x - y, ty = -0.5f * (x + y);
                if (tx + 1f >= view.XMin && tx - 1f <= view.XMax && ty >= view.YMin && ty - 1f <= view.YMax) expected.Add(((int)tx, (int)MathF.Round(ty * 2f)));
            }
        }
        var drawn = tiles.Concat(laid).Select(t => ((int)MathF.Round(t.Bounds.Center.X), (int)MathF.Round(t.Bounds.YMax * 2f))).ToList();
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
        Assert.True(expected.SetEquals(drawn), $"{drawn.Count} tiles drawn, {expected.Count} in view.");
        Assert.True(drawn.Count > 50);
    }
}
