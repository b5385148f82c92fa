/*
 * Times the creation of 1,500 farm units from replies parked in the response container. Setup
 * prepares content, scene, camera, map and managers in turn, parks the generated data once and
 * builds a first farm. Before each measured iteration ClearFarm removes the units but keeps the
 * map and the replies, so BuildFarm starts from an empty farm with the same input. Drawing goes to
 * a backend that discards it.
 */
using BenchmarkDotNet.Attributes;
using Pastorio.Content.Building;

namespace Pastorio.Benchmarks;

/// <summary>
/// A farm of 1,000 buildings (home, plots, bakeries, ships, fences from the sample tables) and 500
/// animals on the generated map: building it from the parked replies. The steady frame of a farm is
/// measured by <see cref="FarmFrameBenchmarks"/>, with HUDs, shadows and the display list.
/// </summary>
[MemoryDiagnoser]
public class WorldBenchmarks
{
    private EngineHost _host = null!;
    private List<BuildingData> _buildings = null!;
    private List<AnimalData> _animals = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = EngineHost.CreateHeadless(clock: new ManualClock());
        _host.SetScreenSize(1280, 720);
        var content = ContentBuilder.FindContentRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("No content folder found.");
        ContentBuilder.Build(content, Path.Combine(Application.PersistentDataPath, Serializer.DataFolder), Path.Combine(Application.StreamingAssetsPath, BuiltInResources.Folder));
        // The scene's own action is empty; the map, camera and units are put in place by the steps
        // below.
        SceneManager.Register("Field", () => new DelegateScene(() => { }));
        SceneManager.Load("Field");
        // Set before any frame is stepped, so the frames run here and in ClearFarm do no real
        // drawing.
        RenderSystem.Of(_host).Backend = new NullBackend();
        WorldPackages.Install(ResourceManager.Instance);
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        (_buildings, _animals) = Farm();
        // Parked once only: ClearFarm does not add the replies again, so each build relies on them
        // still being in the container.
        ResponseDataContainer.Instance!.AddData(eProtocol.GetBuildings, new Response_GetBuildings { Buildings = _buildings });
        ResponseDataContainer.Instance!.AddData(eProtocol.GetAnimals, new Response_GetAnimals { Animals = _animals });

        new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var anchor = new GameObject("camera_anchor");
        anchor.AddComponent<AnchorMove>()._cameraZoom = anchor.AddComponent<CameraZoom>();
        CameraManager.Instance.InitManager();
        MapManager.Instance.InitManager();
        MapManager.Instance.CreateMap(eMapType.Farm);
        CoroutineManager.Instance!.Init();
        UnitManager.Instance.InitManager();
        BuildFarm();
        _host.Run(120);
        Console.WriteLine($"// {UnitManager.Instance._unitBuildingList.Count} buildings, {UnitManager.Instance._unitAnimalList.Count} animals, map size {MapManager.Instance.GetMapSize()}");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>
    /// With an iteration setup BenchmarkDotNet by default calls the benchmark once per iteration,
    /// so each timed build follows a clearing and units do not pile up.
    /// </summary>
    [IterationSetup(Target = nameof(BuildFarm))]
    public void ClearFarm()
    {
        UnitManager.Release();
        // The map outlives the units, so its tiles would otherwise still list the buildings of the
        // previous farm.
        foreach (var tile in MapManager.Instance.TileInfoContainer.Values) tile._useBuildingList.Clear();
        CoroutineManager.Instance!.Init();
        // The frame falls between releasing the old manager and starting the new one, and is not
        // part of the timed build.
        _host.Step(1f / 60f);
        UnitManager.Instance.InitManager();
    }

    [Benchmark(Description = "Build 1,500 units from the parked replies")]
    public int BuildFarm()
    {
        // Fetched on each call, because ClearFarm releases the manager between iterations and a
        // kept reference would be to the old one.
        var units = UnitManager.Instance;
        var container = ResponseDataContainer.Instance!;
        units.CreateUnits(container.GetData<Response_GetBuildings>(eProtocol.GetBuildings)?.Buildings);
        units.CreateUnits(container.GetData<Response_GetAnimals>(eProtocol.GetAnimals)?.Animals);
        return units._unitBuildingList.Count + units._unitAnimalList.Count;
    }

    private static (List<BuildingData>, List<AnimalData>) Farm()
    {
        var buildings = new List<BuildingData> { new() { BuildingID = 1, BuildingNo = 20001, Lv = 1, PosX = 0, PosY = 0 } };
        // Repeats act as weights: of the 999 buildings after the home, 400 are 23001, 299 are
        // 22003, and 20201, 21001 and 22005 have 100 each.
        int[] kinds = [22003, 22003, 22003, 20201, 23001, 23001, 23001, 23001, 21001, 22005];
        for (var i = 1; i < 1000; i++)
        {
            // Lays buildings 36 to a row, 16 units apart; i starts at 1 because the home holds
            // cell 0. For i = 37, x and y are both 1, giving position (16, 16), BuildingID 38,
            // kind 23001 and Reverse 1.
            int x = i % 36, y = i / 36;
            buildings.Add(new BuildingData { BuildingID = 1 + i, BuildingNo = kinds[i % kinds.Length], Lv = 1, PosX = x * 16, PosY = y * 16, Reverse = i & 1 });
        }
        var animals = new List<AnimalData>();
        for (var i = 0; i < 500; i++)
        {
            // The added 8 puts animals halfway between the buildings' grid points, 30 to a row.
            // The remainder by 3 sets both number and level, so 10002 always has Lv 1: i = 31
            // gives AnimalID 5031 at (24, 24). IDs from 5000 stay clear of the building IDs, which
            // end at 1000.
            animals.Add(new AnimalData { AnimalID = 5000 + i, AnimalNo = 10001 + i % 3, Lv = i % 3, PosX = (i % 30) * 16 + 8, PosY = (i / 30) * 16 + 8, GrowthInterval = 3600 });
        }
        return (buildings, animals);
    }

    /// <summary>
    /// Accepts every drawing call and does nothing; only the text measurer is real, since text
    /// still has to be given a size when nothing is drawn.
    /// </summary>
    private sealed class NullBackend : IRenderBackend
    {
        public ITextMeasurer TextMeasurer { get; } = new FixedTextMeasurer();

        public void BeginFrame(int screenWidth, int screenHeight) { }

        public void EndFrame() { }

        public void BeginPass(in CameraView view, string name) { }

        public void EndPass() { }

        public void PushClip(Rect rect) { }

        public void PopClip() { }

        public void DrawSprite(Sprite sprite, Rect part, in Quad quad, Color tint) { }

        public void FillQuad(in Quad quad, Color color) { }

        public void FillPolygon(ReadOnlySpan<System.Numerics.Vector2> points, Color color) { }

        public void FillEllipse(System.Numerics.Vector2 center, System.Numerics.Vector2 radii, Color color) { }

        public void DrawLines(ReadOnlySpan<System.Numerics.Vector2> points, bool closed, float width, Color color) { }

        public void DrawText(string text, Font? font, float size, System.Numerics.Vector2 topLeft, Color color) { }
    }
}
