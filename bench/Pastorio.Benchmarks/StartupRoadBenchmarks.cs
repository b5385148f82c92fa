using BenchmarkDotNet.Attributes;
using Pastorio.Desktop;

namespace Pastorio.Benchmarks;

/// <summary>
/// The start-up road from the title scene's start to the first frame of the field, headless, against the
/// loopback local server: login chain, start, the merged loading chain, the field's map and units;
/// with the sample art's packages in the data folder (as after a first start) and without them.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StartupRoadBenchmarks
{
    private EngineHost _host = null!;
    private ManualClock _clock = null!;
    private RunningLocalServer _server = null!;

    [Params(true, false)]
    public bool SampleArt { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _clock = new ManualClock();
        _host = EngineHost.CreateHeadless(clock: _clock);
        DesktopContent.Prepare(Application.StreamingAssetsPath, Application.PersistentDataPath, Application.TemporaryCachePath);
        // As after a first start: the default packages copied into the persistent data folder.
        foreach (var name in DefaultPackages.Names)
            if (!DefaultPackages.IsExistAsset(name)) SafeFileWriter.CopyAsync(DefaultPackages.GetFilePath(name), DefaultPackages.GetTargetPath(name)).GetAwaiter().GetResult();
        if (!SampleArt)
        {
            var content = Pastorio.Content.Building.ContentBuilder.FindContentRoot(AppContext.BaseDirectory)!;
            foreach (var name in Pastorio.Content.Art.SampleArt.Load(content)!.PackageNames) File.Delete(Path.Combine(Application.PersistentDataPath, DefaultPackages.DataFolder, name));
        }
        _server = LocalServer.LocalServer.StartAsync(new LocalServerOptions { RecordRequests = false }).GetAwaiter().GetResult();
        GameConfig.Current = ServerChoice.ForLocalServer(_server);
        BootScenes.Register();
    }

    [Benchmark]
    public int TitleToField()
    {
        SceneLoader.Instance.LoadScene(eSceneName.Title);
        var frames = 0;
        while (UIManager.Instance.GetUI(eUIType.Title_Login) is not UITitleLogin { LoginShown: true }) frames += Step();
        ((UITitleLogin)UIManager.Instance.GetUI(eUIType.Title_Login)!).OnClickStart();
        while (GameObject.FindInScene("Field") is null || !SceneLoader.Instance.IsLoadingComplete()) frames += Step();
        return frames + Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The process has been on the farm many times over by now: its peak is the figure to watch.
        Console.WriteLine($"// Peak working set after the runs: {System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB");
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _host.Dispose();
    }

    private int Step()
    {
        Thread.Yield();
        _host.Step(1f / 60f); // the manual clock moves with the frame
        return 1;
    }
}
