using System.Diagnostics;
using Pastorio.Game.Tests.UI;
using Pastorio.LocalServer;

namespace Pastorio.Game.Tests.Net;

/// <summary>
/// A headless engine, a local game server and a client configuration that points at it; the frame loop is
/// pumped until the network has answered.
/// </summary>
internal sealed class RoadHarness : IDisposable
{
    private readonly GameConfig _previousConfig = GameConfig.Current;
    private readonly List<string> _log = [];

    public RoadHarness(LocalServerOptions? options = null, ManualClock? clock = null, params eUIType[] recorded)
    {
        Clock = clock ?? new ManualClock();
        Host = EngineHost.CreateHeadless(clock: Clock);
        Screens = ScreenProbe.Install(recorded);
        Server = LocalServer.LocalServer.StartAsync(options).GetAwaiter().GetResult();
        GameConfig.Current = new GameConfig
        {
            ServerHost = Server.Host,
            SecureTransport = false,
            BodyKey = Server.Keys.BodyKey,
            ChatKey = Server.Keys.ChatKey,
            SignatureTemplate = Server.Keys.SignatureTemplate,
        };
        Log.MessageLogged += OnLog;
    }

    public ManualClock Clock { get; }

    public EngineHost Host { get; }

    public RunningLocalServer Server { get; }

    public ScreenProbe Screens { get; }

    public HttpManager Http => HttpManager.Instance!;

    public UIManager UI => UIManager.Instance;

    public IReadOnlyList<string> LogLines
    {
        get { lock (_log) return [.. _log]; }
    }

    /// <summary>Steps frames until the condition holds; fails after a few seconds of real time.</summary>
    public void PumpUntil(Func<bool> condition, int timeoutMs = 10_000)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.ElapsedMilliseconds < timeoutMs, "the road did not answer in time");
            Thread.Sleep(1);
            Host.Step(1f / 60f);
        }
    }

    /// <summary>Steps until the road has nothing queued and is ready.</summary>
    public void PumpUntilIdle() => PumpUntil(() => Http.GetRequestCount() == 0 && Http._state == eNetState.Ready);

    public void Dispose()
    {
        Log.MessageLogged -= OnLog;
        GameConfig.Current = _previousConfig;
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Screens.Dispose();
        Host.Dispose();
    }

    private void OnLog(LogLevel level, string line)
    {
        lock (_log) _log.Add(line);
    }
}
