using Pastorio.Content.Building;
using Pastorio.Game.Tests.Data;
using Pastorio.World.Effects;

namespace Pastorio.Game.Tests.World.Animals;

/// <summary>
/// The local server's starter farm built the way the field scene builds it, from the sample design
/// tables and the parked building and animal replies, and read back from the headless display list.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class StarterFarmSceneTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless(clock: new ManualClock());

    public void Dispose()
    {
        CharInfo.Release();
        _host.Dispose();
    }

    /// <summary>The starter profile's replies, as the local server sends them to a new player.</summary>
    private static (List<BuildingData> Buildings, List<AnimalData> Animals) StarterProfile()
    {
        var farm = typeof(Pastorio.LocalServer.LocalServer).Assembly.GetType("Pastorio.LocalServer.Handlers.StarterFarm", throwOnError: true)!;
        var buildings = (List<BuildingData>)farm.GetMethod("Buildings", Type.EmptyTypes)!.Invoke(null, null)!;
        var animals = (List<AnimalData>)farm.GetMethod("Animals", Type.EmptyTypes)!.Invoke(null, null)!;
        return (buildings, animals);
    }

    private void BuildField()
    {
        _host.SetScreenSize(1280, 720);
        SceneManager.Register("Field", () => new DelegateScene(() => { }));
        SceneManager.Load("Field");
        var content = ContentBuilder.FindContentRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("No content folder.");
        var built = ContentBuilder.Build(content, DataFolders.DataFolder, Path.Combine(Application.StreamingAssetsPath, BuiltInResources.Folder));
        foreach (var table in built.Tables) DBTableData.LoadDataTable(table);
        CharInfo.Release();
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        WorldPackages.Install(ResourceManager.Instance);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        ScreenLayer.Create();
        CameraManager.Instance.InitManager();
        HudManager.Instance!.InitManager();
        EffectManager.Instance!.InitManager();
        CoroutineManager.Instance!.Init();
        MapManager.Instance.InitManager();
        MapManager.Instance.CreateMap(eMapType.Farm);
        UnitShadowManager.Instance.InitManager();
        UnitManager.Instance.InitManager();
        var (buildings, animals) = StarterProfile();
        ResponseDataContainer.Instance!.AddData(eProtocol.GetBuildings, new Response_GetBuildings { Buildings = buildings });
        ResponseDataContainer.Instance!.AddData(eProtocol.GetAnimals, new Response_GetAnimals { Animals = animals });
        UnitManager.Instance.CreateUnits(ResponseDataContainer.Instance.GetData<Response_GetBuildings>(eProtocol.GetBuildings)?.Buildings);
        UnitManager.Instance.CreateUnits(ResponseDataContainer.Instance.GetData<Response_GetAnimals>(eProtocol.GetAnimals)?.Animals);
        // The camera looks at the middle of the farm's units.
        var all = UnitManager.Instance._unitBuildingList.Select(u => u._Position).Concat(UnitManager.Instance._unitAnimalList.Select(u => u._Position)).ToList();
        var centre = all.Aggregate(System.Numerics.Vector3.Zero, (a, p) => a + p) / all.Count;
        camera.Transform.Position = new System.Numerics.Vector3(centre.X, centre.Y, -10f);
        camera.OrthographicSize = 6f;
    }

    [Fact]
    public void The_starter_farm_shows_its_buildings_and_its_animals_walking_with_their_balloons()
    {
        BuildField();
        var units = UnitManager.Instance;
        Assert.Equal(5, units._unitBuildingList.Count);
        Assert.Equal(3, units._unitAnimalList.Count);
        var starts = units._unitAnimalList.Select(a => a._LocalPosition).ToList();
        var seen = new HashSet<string>();
        for (var i = 0; i < 400; i++)
        {
            _host.Step(0.05f);
            foreach (var animal in units._unitAnimalList) seen.Add(animal._AnimationControl!.SkeletalAnimationState!.AnimationName ?? string.Empty);
        }

        // Animated and walking: the behaviour table's stand and move animations played, and the animals moved.
        Assert.Contains(seen, n => n.EndsWith("_MOVE", StringComparison.Ordinal));
        Assert.Contains(seen, n => n.EndsWith("_STAND1", StringComparison.Ordinal));
        Assert.Contains(units._unitAnimalList, a => a._LocalPosition != starts[units._unitAnimalList.IndexOf(a)]);

        // Balloons: every starter animal is ready to be fed.
        foreach (var animal in units._unitAnimalList)
        {
            var balloon = Assert.IsType<UIBalloon>(HudManager.Instance!.GetHud(animal._ProductID));
            Assert.Equal("balloon_hungry", balloon._icon!.SpriteName);
        }

        // Looking at each unit in turn, the display list holds its body (and an animal's shadow and balloon).
        foreach (var animal in units._unitAnimalList)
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
        foreach (var building in units._unitBuildingList)
        {
            var display = LookAt(building);
            Assert.Contains(display.Items, i => i.Owner is GameObject go && IsUnder(go.Transform, building.Transform));
        }
    }

    private DisplayListBackend LookAt(Unit unit)
    {
        var camera = Camera.Main!;
        camera.Transform.Position = new System.Numerics.Vector3(unit._Position.X, unit._Position.Y, -10f);
        _host.Step(0.001f);
        return Graphics.DisplayList!;
    }

    private static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, ancestor)) return true;
        }
        return false;
    }
}
