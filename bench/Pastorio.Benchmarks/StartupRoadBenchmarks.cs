using BenchmarkDotNet.Attributes;
using Pastorio.Boot;
using Pastorio.Content.Building;
using Pastorio.Content.Packages;
using Pastorio.Engine;
using Pastorio.LocalServer;
using Pastorio.Net;
using Pastorio.UI.Framework;

namespace Pastorio.Benchmarks;

/// <summary>
/// The start-up road from the title scene's start to the first frame of the field, headless, against the
/// loopback local server: login chain, start, the merged loading chain, the field's map and units.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class StartupRoadBenchmarks
{
    private EngineHost _host = null!;
    private ManualClock _clock = null!;
    private RunningLocalServer _server = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ConsoleEnabled = false;
        _clock = new ManualClock();
        _host = EngineHost.CreateHeadless(clock: _clock);
        var data = Path.Combine(Application.PersistentDataPath, DefaultPackages.DataFolder);
        Directory.CreateDirectory(data);
        foreach (var package in ScreenCatalog.PlaceholderPackages())
        {
            var writer = new AssetPackageWriter(package);
            foreach (var template in ScreenCatalog.TemplatesOf(package)) writer.AddTemplate(template);
            writer.Save(Path.Combine(data, package));
        }

        var content = ContentBuilder.FindContentRoot(AppContext.BaseDirectory);
        if (content is not null) ContentBuilder.Build(content, data, Path.Combine(Application.StreamingAssetsPath, Pastorio.Data.BuiltInResources.Folder));
        _server = LocalServer.LocalServer.StartAsync(new LocalServerOptions { RecordRequests = false }).GetAwaiter().GetResult();
        GameConfig.Current = new GameConfig
        {
            ServerHost = _server.Host,
            SecureTransport = false,
            BodyKey = _server.Keys.BodyKey,
            ChatKey = _server.Keys.ChatKey,
            SignatureTemplate = _server.Keys.SignatureTemplate,
        };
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
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _host.Dispose();
    }

    private int Step()
    {
        Thread.Yield();
        _clock.AdvanceMilliseconds(17);
        _host.Step(1f / 60f);
        return 1;
    }
}
