using Pastorio.Game.Tests.Data;
using Pastorio.World.Effects;

namespace Pastorio.Game.Tests.World;

/// <summary>
/// The local server's starter farm built the way the field scene builds it: the sample content built
/// into the data folder (tables, texts and art), the generated map, and the parked building and animal
/// replies of a new player, with the camera on the middle of the units.
/// </summary>
internal static class StarterField
{
    /// <summary>The id of the starter animal of that name (Daisy, Clover, Pip, Hazel, Pepper), as the local server numbers it.</summary>
    public static int AnimalId(string name) => Profile().Animals.Single(a => a.AnimalName == name).AnimalID;

    /// <summary>The starter profile's replies, as the local server sends them to a new player.</summary>
    public static (List<BuildingData> Buildings, List<AnimalData> Animals, List<FarmData> Farms) Profile()
    {
        var farm = typeof(Pastorio.LocalServer.LocalServer).Assembly.GetType("Pastorio.LocalServer.Handlers.StarterFarm", throwOnError: true)!;
        var buildings = (List<BuildingData>)farm.GetMethod("Buildings", Type.EmptyTypes)!.Invoke(null, null)!;
        var animals = (List<AnimalData>)farm.GetMethod("Animals", Type.EmptyTypes)!.Invoke(null, null)!;
        var farms = (List<FarmData>)farm.GetMethod("Farms", Type.EmptyTypes)!.Invoke(null, null)!;
        return (buildings, animals, farms);
    }

    /// <summary>
    /// Builds the field; <paramref name="beforeUnits"/> may change the data folder (given its path) and
    /// the replies before the map and units are made.
    /// </summary>
    public static Camera Build(EngineHost host, Action<string, List<BuildingData>, List<AnimalData>>? beforeUnits = null)
    {
        host.SetScreenSize(1280, 720);
        SceneManager.Register("Field", () => new DelegateScene(() => { }));
        SceneManager.Load("Field");
        var built = SampleContent.BuildForHost();
        foreach (var table in built.Tables) DBTableData.LoadDataTable(table);
        TextData.LoadTextData(eLanguageType.en);
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        WorldPackages.Install(ResourceManager.Instance);
        var (buildings, animals, farms) = Profile();
        beforeUnits?.Invoke(DataFolders.DataFolder, buildings, animals);
        GameInfo.Instance!._Farm.Update(farms);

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
        ResponseDataContainer.Instance!.AddData(eProtocol.GetBuildings, new Response_GetBuildings { Buildings = buildings });
        ResponseDataContainer.Instance!.AddData(eProtocol.GetAnimals, new Response_GetAnimals { Animals = animals });
        UnitManager.Instance.CreateUnits(ResponseDataContainer.Instance.GetData<Response_GetBuildings>(eProtocol.GetBuildings)?.Buildings);
        UnitManager.Instance.CreateUnits(ResponseDataContainer.Instance.GetData<Response_GetAnimals>(eProtocol.GetAnimals)?.Animals);
        // The camera looks at the middle of the farm's units.
        var all = UnitManager.Instance._unitBuildingList.Select(u => u._Position).Concat(UnitManager.Instance._unitAnimalList.Select(u => u._Position)).ToList();
        var centre = all.Aggregate(System.Numerics.Vector3.Zero, (a, p) => a + p) / all.Count;
        camera.Transform.Position = new System.Numerics.Vector3(centre.X, centre.Y, -10f);
        camera.OrthographicSize = 6f;
        return camera;
    }

    /// <summary>The display list of a frame with the camera on the unit.</summary>
    public static DisplayListBackend LookAt(EngineHost host, Unit unit)
    {
        var camera = Camera.Main!;
        camera.Transform.Position = new System.Numerics.Vector3(unit._Position.X, unit._Position.Y, -10f);
        host.Step(0.001f);
        return Graphics.DisplayList!;
    }

    public static bool IsUnder(Transform t, Transform ancestor)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (ReferenceEquals(p, ancestor)) return true;
        }
        return false;
    }
}
