using Pastorio.Engine.UI;
using Pastorio.World.Effects;

namespace Pastorio.Game.Tests.World.Animals;

/// <summary>
/// The local server's starter farm built the way the field scene builds it, from the sample design
/// tables and the parked building and animal replies, and read back from the headless display list.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class StarterFarmSceneTests : IDisposable
{
    private readonly ScreensGame _game = new();

    public void Dispose() => _game.Dispose();

    private void BuildField() => StarterField.Build(_game.Host);

    [Fact]
    public void The_starter_farm_shows_its_buildings_and_its_animals_walking_with_their_balloons()
    {
        BuildField();
        var units = UnitManager.Instance;
        Assert.Equal(31, units._unitBuildingList.Count);
        Assert.Equal(5, units._unitAnimalList.Count);
        int hazel = StarterField.AnimalId("Hazel"), pepper = StarterField.AnimalId("Pepper");
        var ready = units._unitAnimalList.Where(a => a._ProductID < hazel).ToList();
        var starts = units._unitAnimalList.Select(a => a._LocalPosition).ToList();
        var seen = new HashSet<string>();
        for (var i = 0; i < 400; i++)
        {
            _game.Host.Step(0.05f);
            foreach (var animal in units._unitAnimalList) seen.Add(animal._AnimationControl!.SkeletalAnimationState!.AnimationName ?? string.Empty);
        }

        // Animated and walking: the behaviour table's stand and move animations played, and the animals moved.
        Assert.Contains(seen, n => n.EndsWith("_MOVE", StringComparison.Ordinal));
        Assert.Contains(seen, n => n.EndsWith("_STAND1", StringComparison.Ordinal));
        Assert.Contains(units._unitAnimalList, a => a._LocalPosition != starts[units._unitAnimalList.IndexOf(a)]);

        // Balloons: the three first starter animals are ready to be fed, the fourth carries the neighbour's
        // love and shows the friend frame, the talking pig still grows and asks for nothing.
        foreach (var animal in ready)
        {
            var balloon = Assert.IsType<UIBalloon>(HudManager.Instance!.GetHud(animal._ProductID));
            Assert.Equal("balloon_hungry", balloon._icon!.SpriteName);
        }
        Assert.Equal(eHudType.frame, HudManager.Instance!.GetHudInfo(hazel)!._hudType);
        Assert.Equal("Rosa", ((UIFrame)HudManager.Instance!.GetHud(hazel)!)._name!.Text);
        Assert.IsType<UnitAnimal_Talk>(units.FindAnimal(pepper));
        Assert.Null(HudManager.Instance!.GetHudInfo(pepper));

        // Looking at each unit in turn, the display list holds its body (and an animal's shadow and balloon).
        foreach (var animal in ready)
        {
            var display = LookAt(animal);
            var owners = display.Items.Select(i => i.Owner).OfType<GameObject>().ToHashSet();
            Assert.Contains(animal.GetSkeletalObject()!, owners);
            Assert.Contains(display.Items, i => i.Owner is GameObject go && go.GetComponent<AnimalLook>() is not null);
            var shadow = UnitShadowManager.Instance.GetInfo(animal._ProductID)!;
            Assert.Equal(UnitShadowSprite.eShadowType.normal, shadow._sprite!.Shown);
            Assert.Contains(shadow._shadow!.Transform.GetChild(0).GameObject, owners);
            Assert.Contains(display.Items, i => i.Kind == DrawKind.Text && i.Text == "Food");
            Assert.Contains(display.Items, i => i.Kind == DrawKind.Sprite && i.Name.Contains("balloon_hungry", StringComparison.Ordinal));
        }
        // The two plots the greenhouse keeps draw nothing on the field.
        var stored = units._unitBuildingList.Where(b => units.IsStore(b)).ToList();
        Assert.Equal([46, 47], stored.Select(b => b._ProductID).Order());
        foreach (var building in units._unitBuildingList)
        {
            var display = LookAt(building);
            Assert.Equal(!stored.Contains(building), display.Items.Any(i => i.Owner is GameObject go && IsUnder(go.Transform, building.Transform)));
        }
    }

    /// <summary>
    /// The starter plots, one per stage, and the greenhouse: (id, graphic, balloon, the product pictured in
    /// it).
    /// </summary>
    [Theory]
    [InlineData(41, "Field_Empty", eHudSprite.balloon_empty_farm, 0)]
    [InlineData(42, "crop_wheat_Growth", null, 0)] // wheat half grown: no balloon
    [InlineData(43, "crop_wheat_Harvest", eHudSprite.balloon_product, 100001)] // ripe: the wheat's ingredient
    [InlineData(44, "Field_Rot", eHudSprite.balloon_product, 100001)] // rotten, still to be cleared by a harvest
    [InlineData(45, "idle", eHudSprite.balloon_product, 100001)] // the greenhouse: its ripe stored plot's product
    public void Each_starter_plot_draws_its_stage_and_shows_its_balloon(int id, string graphic, eHudSprite? balloon, int product)
    {
        BuildField();
        var building = UnitManager.Instance._unitBuildingList.Single(b => b._ProductID == id);
        Assert.Equal(graphic, building.GetAnimationName());
        var info = HudManager.Instance!.GetHudInfo(id);
        if (balloon is null)
        {
            Assert.Null(info);
            return;
        }
        Assert.Equal((eHudType.balloon, balloon.Value), (info!._hudType, info._hudSprite));
        var shown = Assert.IsType<UIBalloon>(HudManager.Instance!.GetHud(id));
        if (product == 0)
        {
            Assert.Equal(balloon.Value.ToString(), shown._icon!.SpriteName);
            return;
        }
        var picture = ScreenTemplates.LoadTexture(UIBase.GetMainImageName(product), UIBase.GetSpriteName(product, 1));
        Assert.NotNull(picture);
        Assert.Equal(picture, shown._object!.GameObject.FindAny("Texture")!.GetComponent<UITexture>()!.TextureName);
    }

    private DisplayListBackend LookAt(Unit unit) => StarterField.LookAt(_game.Host, unit);

    private static bool IsUnder(Transform t, Transform ancestor) => StarterField.IsUnder(t, ancestor);
}
