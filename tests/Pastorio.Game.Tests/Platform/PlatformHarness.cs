using System.Diagnostics;
using Pastorio.Game.Tests.UI;
using Pastorio.LocalServer;
using Pastorio.Modules;

namespace Pastorio.Game.Tests.Platform;

/// <summary>
/// A headless engine with the module stand-ins installed against a local server's stand-in platform, the
/// module host started, scripted views, and a frame pump that waits for answers.
/// </summary>
internal sealed class PlatformHarness : IDisposable
{
    public PlatformHarness(StandInOptions? options = null, bool initModules = true)
    {
        Clock = new ManualClock();
        Host = EngineHost.CreateHeadless(clock: Clock);
        Screens = ScreenProbe.Install();
        Server = LocalServer.LocalServer.StartAsync(new LocalServerOptions { StartChat = false, CheckPlatformSessions = true }).GetAwaiter().GetResult();
        Options = options ?? new StandInOptions();
        Options.PlatformAddress = Server.PlatformAddress;
        Views = new ScriptedViews();
        Modules = StandInModules.Install(Host, Options, Views);
        Manager = LumoManager.Instance!;
        Manager.Init();
        if (initModules) Manager.InitModule();
    }

    public ManualClock Clock { get; }

    public EngineHost Host { get; }

    public ScreenProbe Screens { get; }

    public RunningLocalServer Server { get; }

    public StandInOptions Options { get; }

    public ScriptedViews Views { get; }

    public StandInModules Modules { get; }

    public LumoManager Manager { get; }

    public LumoProfile Profile => Manager._LumoProfile!;

    public void Frames(int count = 3) => Host.Run(count);

    /// <summary>Steps frames until the condition holds; fails after a few seconds of real time.</summary>
    public void PumpUntil(Func<bool> condition, int timeoutMs = 10_000)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.ElapsedMilliseconds < timeoutMs, "the stand-in did not answer in time");
            Thread.Sleep(1);
            Host.Step(1f / 60f);
        }
    }

    public void Dispose()
    {
        AvatarFetcher.UseHandler(null);
        Modules.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Screens.Dispose();
        Host.Dispose();
    }
}
