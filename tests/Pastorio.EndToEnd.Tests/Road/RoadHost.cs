using System.Diagnostics;
using Pastorio.Boot;
using Pastorio.Core;
using Pastorio.Desktop;
using Pastorio.Engine;
using Pastorio.LocalServer;
using Pastorio.Net;
using Pastorio.Protocol;
using Pastorio.UI.Framework;

namespace Pastorio.EndToEnd.Tests.Road;

/// <summary>
/// The start-up road without a window: a headless engine on a manual clock, an embedded local server the
/// client is configured for, the first start's files on disk (the placeholder default packages in the
/// read-only folder, the built tables and texts), the desktop platform answers and the five scenes.
/// </summary>
internal sealed class RoadHost : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly GameConfig _previousConfig = GameConfig.Current;

    public RoadHost(LocalServerOptions? options = null)
    {
        Clock = new ManualClock();
        Host = EngineHost.CreateHeadless(clock: Clock);
        DesktopContent.Prepare(Application.StreamingAssetsPath, Application.PersistentDataPath, Application.TemporaryCachePath);
        Server = LocalServer.LocalServer.StartAsync(options).GetAwaiter().GetResult();
        GameConfig.Current = ServerChoice.ForLocalServer(Server);
        Platform = new DesktopBootPlatform();
        BootServices.Platform = Platform;
        BootScenes.Register();
    }

    public ManualClock Clock { get; }

    public EngineHost Host { get; }

    public RunningLocalServer Server { get; }

    public DesktopBootPlatform Platform { get; }

    public SceneLoader Loader => SceneLoader.Instance;

    /// <summary>The kinds the server received, oldest first.</summary>
    public IReadOnlyList<eProtocol> Kinds => [.. Server.ReceivedRequests.Select(r => r.Kind)];

    public void Step()
    {
        Clock.AdvanceMilliseconds(17);
        Host.Step(Frame);
    }

    /// <summary>Steps frames (waiting a little for the network) until the condition holds; fails after a few seconds of real time.</summary>
    public void StepUntil(Func<bool> condition, string what, int timeoutMs = 15_000)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.ElapsedMilliseconds < timeoutMs, $"the road did not reach: {what}; requests so far: {string.Join(", ", Kinds.Select(k => (int)k))}");
            Thread.Sleep(1);
            Step();
        }
    }

    /// <summary>Enters the title scene as after a first start: the default packages copied into the persistent data folder.</summary>
    public void EnterTitle()
    {
        foreach (var name in DefaultPackages.Names)
            if (!DefaultPackages.IsExistAsset(name)) SafeFileWriter.CopyAsync(DefaultPackages.GetFilePath(name), DefaultPackages.GetTargetPath(name)).GetAwaiter().GetResult();
        Loader.LoadScene(eSceneName.Title);
    }

    /// <summary>Enters the player's own farm from the title as the start button does; answers once the farm shows without its loading screen.</summary>
    public void EnterField()
    {
        EnterTitle();
        StepUntil(() => UIManager.Instance.GetUI(eUIType.Title_Login) is UITitleLogin { LoginShown: true }, "the start button");
        ((UITitleLogin)UIManager.Instance.GetUI(eUIType.Title_Login)!).OnClickStart();
        StepUntil(() => GameObject.FindInScene("Field") is not null && Loader.IsLoadingComplete() && !UIManager.Instance.IsExistUI(Utils.GetLoadingType()), "the farm");
    }

    /// <summary>Runs frames for the given span of game time.</summary>
    public void Run(float seconds)
    {
        for (var i = 0; i < (int)Math.Ceiling(seconds / Frame); i++) Step();
    }

    public void Dispose()
    {
        GameConfig.Current = _previousConfig;
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Host.Dispose();
    }
}
