using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using Pastorio.Core;
using Pastorio.Desktop;
using Pastorio.LocalServer;
using Pastorio.Net;
using Pastorio.Protocol;
using Pastorio.State;

namespace Pastorio.Testing;

/// <summary>
/// The game without a window, as every test starts it: a headless engine whose manual clock each frame
/// advances by the frame's step, and (unless it is a <see cref="ScreensGame"/>) the embedded local server
/// with the client configured for it as the desktop program configures it. Frames are stepped on the
/// manual clock alone: <see cref="StepUntil(Func{bool}, string, TimeSpan?)"/> never sleeps, its time-out
/// is game time, and between frames it waits only for work that other threads hand to the main thread.
/// The game's class-wide state is put back when the game starts and once it is disposed
/// (<see cref="GameReset"/>); a test installs a stand-in for a seam, a hook or a setting through
/// <see cref="Use{T}(Expression{Func{T}}, T)"/>, for the game's lifetime.
/// </summary>
public class HeadlessGame : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>
    /// How long a step waits for the main-thread queue while a call is on the wire: the HTTP client's
    /// completion always arrives there, so a round trip costs about one frame of game time.
    /// </summary>
    private static readonly TimeSpan CallWait = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// How long a step waits for the main-thread queue otherwise: work of other threads that arrives by
    /// another way (the chat socket's inbox, a finished file copy, the server's own state) is seen on the
    /// next frame, and a wait for game time alone costs at most this much real time a frame.
    /// </summary>
    private static readonly TimeSpan IdleWait = TimeSpan.FromMilliseconds(1);

    private readonly RunningLocalServer? _server;
    private readonly Stack<(PropertyInfo Slot, object? Previous)> _used = new();
    private readonly List<string> _log = [];
    private bool _disposed;

    /// <summary>Starts the game against a local server started with <paramref name="server"/> (the defaults when none is given).</summary>
    public HeadlessGame(LocalServerOptions? server = null)
        : this(startServer: true, server)
    {
    }

    /// <param name="startServer">False starts no server, for the parts of the game that never reach the network.</param>
    /// <param name="server">The options of the server started (the defaults when none is given).</param>
    /// <param name="rootFolder">The folder the host's data folders go under (a new temporary one, removed on dispose, by default).</param>
    /// <param name="systemLanguage">The language the device reports.</param>
    /// <param name="clock">The wall clock (one at its default start by default).</param>
    /// <param name="launchUrl">The address the program was launched through (none by default).</param>
    protected HeadlessGame(bool startServer, LocalServerOptions? server = null, string? rootFolder = null, string systemLanguage = "English", ManualClock? clock = null, string? launchUrl = null)
    {
        Clock = clock ?? new ManualClock();
        GameWiring.Install();
        GameReset.All();
        Host = EngineHost.CreateHeadless(rootFolder, Clock, systemLanguage, launchUrl);
        Log.MessageLogged += OnLog;
        try
        {
            if (startServer)
            {
                _server = Pastorio.LocalServer.LocalServer.StartAsync(server).GetAwaiter().GetResult();
                Use(() => GameConfig.Current, ServerChoice.ForLocalServer(_server));
            }
            else
            {
                Use(() => GameConfig.Current, new GameConfig());
            }
        }
        catch
        {
            Log.MessageLogged -= OnLog;
            Host.Dispose();
            GameReset.All();
            throw;
        }
    }

    /// <summary>The wall clock: each frame advances it by the frame's step; a test may move it further by hand.</summary>
    public ManualClock Clock { get; }

    public EngineHost Host { get; }

    public RunningLocalServer Server => _server ?? throw new InvalidOperationException("This game runs without a local server.");

    /// <summary>
    /// Holds the server's reply to the next call of <paramref name="kind"/> until the test releases it; the
    /// server's clock stops here and stands for the rest of the game.
    /// </summary>
    public HeldReply HoldNextReply(eProtocol kind)
    {
        Server.Clock.Stop();
        return new HeldReply(Server.Clock, Server.Faults.DelayNext(kind, HeldReply.Hold));
    }

    public HttpManager Http => HttpManager.Instance ?? throw new InvalidOperationException("The road is gone: the game has quit.");

    /// <summary>The kinds the server received, oldest first (none without a server).</summary>
    public IReadOnlyList<eProtocol> Kinds => _server is null ? [] : [.. _server.ReceivedRequests.Select(r => r.Kind)];

    /// <summary>Every line logged since the game started.</summary>
    public IReadOnlyList<string> LogLines
    {
        get { lock (_log) return [.. _log]; }
    }

    /// <summary>How long <see cref="StepUntil(Func{bool}, string, TimeSpan?)"/> steps by default, in game time.</summary>
    public TimeSpan DefaultTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>True while the road has nothing queued and no call on the wire.</summary>
    public bool RoadIdle => HttpManager.Instance is { } http && http.GetRequestCount() == 0 && http._state == eNetState.Ready;

    public void Step() => Host.Step(Frame);

    /// <summary>
    /// Installs <paramref name="standIn"/> as the interface seam's <c>Current</c> until the game is disposed,
    /// when the value before comes back.
    /// </summary>
    public void Use<TSeam>(TSeam? standIn) where TSeam : class =>
        Use(typeof(TSeam).GetProperty("Current", BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static, null, typeof(TSeam), Type.EmptyTypes, null)
            ?? throw new ArgumentException($"{typeof(TSeam).Name} is no seam: it has no static Current of its own type."), standIn);

    /// <summary>
    /// Sets the game's class-wide <paramref name="slot"/> (a static property: a seam's <c>Current</c>, a hook,
    /// the configuration, a setting) to <paramref name="value"/> until the game is disposed, when the value
    /// before comes back.
    /// </summary>
    public void Use<T>(Expression<Func<T>> slot, T value) =>
        Use(slot.Body is MemberExpression { Member: PropertyInfo { GetMethod.IsStatic: true } property } ? property
            : throw new ArgumentException($"Not a static property: {slot.Body}", nameof(slot)), value);

    /// <summary>Registers an empty scene of that name and loads it, for managers that live on scene objects.</summary>
    public void EnterEmptyScene(string name = "Empty")
    {
        SceneManager.Register(name, static () => new DelegateScene(static () => { }));
        SceneManager.Load(name);
    }

    /// <summary>Steps frames for <paramref name="seconds"/> of game time, without waiting for anything.</summary>
    public void Run(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Frame);
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds; fails, naming <paramref name="what"/>, when it
    /// does not within <paramref name="timeout"/> of game time (<see cref="DefaultTimeout"/> by default) or
    /// when the game quits first.
    /// </summary>
    public void StepUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "", TimeSpan? timeout = null)
    {
        var limit = timeout ?? DefaultTimeout;
        StepUntil(condition, what, (int)Math.Ceiling(limit.TotalSeconds / Frame - 1e-6), $"{limit.TotalSeconds:0.###} s of game time");
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; fails, naming <paramref name="what"/>, when it does not within <paramref name="maxFrames"/> frames.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        StepUntil(condition, what, maxFrames, $"{maxFrames} frames");

    /// <summary>Steps until the road has nothing queued and no call on the wire.</summary>
    public void StepUntilIdle() => StepUntil(() => RoadIdle, "the road to finish its calls");

    /// <summary>Sends a request over the road and steps until the road is idle; answers the reply, or null where the reply check gave nothing.</summary>
    public TReply? Call<TReply>(RequestParam request) where TReply : ResponseParam
    {
        TReply? reply = null;
        Http.Request(request, text => reply = Utils.ParsingToData<TReply>(text));
        StepUntilIdle();
        return reply;
    }

    /// <summary>Opens the account's session on the game server, on the device; the player's record is left as it is.</summary>
    public Response_Login Login(string account, string device = "d")
    {
        var login = Call<Response_Login>(new Request_Login { Protocol = eProtocol.Zib2LoginMember, Zib_uid = account, Zib_did = device, Zib_sessionkey = "s" });
        Assert.True(login?.MemberData is not null, $"the login of {account} was refused");
        return login!;
    }

    /// <summary>
    /// Signs the account in as the title's login does: its session opens, its member record becomes the
    /// player's, and the player is on the own main map.
    /// </summary>
    public Response_Login LoginAs(string account, string device = "d")
    {
        var login = Login(account, device);
        var member = login.MemberData!;
        CharInfo.Instance.SetVisitInfo(member.UserNo, member.MainMapNo);
        CharInfo.Instance.SetVisitUserNo(member.UserNo);
        CharInfo.Instance.UpdateCharInfo(member);
        return login;
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (_disposed || !disposing) return;
        _disposed = true;
        Log.MessageLogged -= OnLog;
        while (_used.TryPop(out var used)) used.Slot.SetValue(null, used.Previous);
        _server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Host.Dispose();
        GameReset.All();
    }

    private void Use(PropertyInfo slot, object? value)
    {
        _used.Push((slot, slot.GetValue(null)));
        slot.SetValue(null, value);
    }

    private void StepUntil(Func<bool> condition, string what, int frames, string limit)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= frames) Assert.Fail($"Not reached within {limit}: {what}{Requests()}");
            if (Host.HasQuit) Assert.Fail($"The game quit before: {what}{Requests()}");
            if (frame > 0) WaitForOtherThreads();
            Step();
        }
    }

    /// <summary>Waits for the main-thread queue; the road is only looked at where the game has one, so that none is made here.</summary>
    private static void WaitForOtherThreads() =>
        MainThread.WaitForWork(!HttpManager.IsNull && HttpManager.Instance is { _state: eNetState.Request } ? CallWait : IdleWait);

    private string Requests() => _server is null ? string.Empty : "; requests so far: " + string.Join(", ", Kinds);

    private void OnLog(LogLevel level, string line)
    {
        lock (_log) _log.Add(line);
    }
}
