using BenchmarkDotNet.Attributes;
using Pastorio.Content.Building;

namespace Pastorio.Benchmarks;

/// <summary>
/// The field built as the field scene builds it (the screen layer, the world packages,
/// <see cref="FieldWorld.InitViews"/> and <see cref="FieldWorld.BuildWorld"/> from the parked replies), the units laid as the local
/// server lays its big farm for the windowed measure (<see cref="BigFarm"/>: on the map, two buildings for every animal,
/// every animal ready, so each shows its balloon), the camera where the field scene puts it; shadows on, drawn into the headless display list.
/// One steady frame, at <see cref="Units"/> units. The set-up also steps 600 frames and prints how many
/// of them allocated and the most one frame allocated.
/// </summary>
[MemoryDiagnoser]
public class FarmFrameBenchmarks
{
    private EngineHost _host = null!;

    [Params(500, 1500, 5000, 10000)]
    public int Units { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _host = EngineHost.CreateHeadless(clock: new ManualClock());
        _host.SetScreenSize(1280, 720);
        SceneManager.Register("Field", () => new DelegateScene(() => { }));
        SceneManager.Load("Field");
        var content = ContentBuilder.FindContentRoot(AppContext.BaseDirectory) ?? throw new InvalidOperationException("No content folder found.");
        var built = ContentBuilder.Build(content, Path.Combine(Application.PersistentDataPath, Serializer.DataFolder), Path.Combine(Application.StreamingAssetsPath, BuiltInResources.Folder));
        foreach (var table in built.Tables) DBTableData.LoadDataTable(table);
        TextData.LoadTextData(eLanguageType.en);
        CharInfo.Instance.SetVisitMapType(eMapType.Farm);
        var (buildings, animals) = Farm(Units);
        ResponseDataContainer.Instance!.AddData(eProtocol.GetBuildings, new Response_GetBuildings { Buildings = buildings });
        ResponseDataContainer.Instance!.AddData(eProtocol.GetAnimals, new Response_GetAnimals { Animals = animals });

        ScreenLayer.Create();
        // The world packages are in place before the field opens (the HUD pools are filled from them).
        WorldPackages.Install(ResourceManager.Instance);
        FieldWorld.InitViews();
        FieldWorld.BuildWorld();
        _host.Run(120);

        var huds = UnitManager.Instance._unitAnimalList.Count(a => a.GetShownHudInfo() is not null);
        var (allocating, most) = AllocatingFrames(600);
        var items = Graphics.DisplayList?.Items.Count ?? 0;
        Console.WriteLine($"// {Units} units: {UnitManager.Instance._unitBuildingList.Count} buildings, {UnitManager.Instance._unitAnimalList.Count} animals, {huds} HUDs, {items} draw items; {allocating} of 600 frames allocated, at most {most} B");
    }

    /// <summary>Builds the field at <paramref name="units"/> units and steps <paramref name="frames"/> frames, printing the mean frame time.</summary>
    public static void Loop(int units, int frames)
    {
        var bench = new FarmFrameBenchmarks { Units = units };
        bench.Setup();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) bench.Frame();
        Console.WriteLine($"// {frames} frames: {clock.Elapsed.TotalMilliseconds / frames:F3} ms a frame");
        bench.Cleanup();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Steady frame of the field")]
    public void Frame() => _host.Step(1f / 60f);

    private (int Allocating, long Most) AllocatingFrames(int frames)
    {
        var allocating = 0;
        long most = 0;
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            _host.Step(1f / 60f);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (bytes > 0) allocating++;
            most = Math.Max(most, bytes);
        }
        return (allocating, most);
    }

    /// <summary>The home, then the big farm the local server seeds for measuring (<see cref="BigFarm"/>): on the map's square, in its grid and mix.</summary>
    private static (List<BuildingData>, List<AnimalData>) Farm(int units)
    {
        var (buildings, animals, _) = BigFarm.Layout(units - 1);
        buildings.Insert(0, new BuildingData { BuildingID = 1, BuildingNo = 20001, Lv = 1, PosX = 16 * 20, PosY = 16 * 20 });
        return (buildings, animals);
    }
}
