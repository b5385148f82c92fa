using Microsoft.AspNetCore.Builder;
using Pastorio.Protocol;

namespace Pastorio.LocalServer;

/// <summary>A started local server: its addresses, the keys its clients need, its state and its fault plan.</summary>
public sealed class RunningLocalServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly GameServer _server;
    private readonly ServerDatabase _database;
    private int _disposed;

    internal RunningLocalServer(WebApplication app, GameServer server, int port, DevelopmentKeys keys, PlayerStore players, FaultInjector faults, HandlerTable handlers, ServerDatabase database, ChatServer? chat = null)
    {
        _app = app;
        _server = server;
        _database = database;
        Port = port;
        Keys = keys;
        Players = players;
        Faults = faults;
        Handlers = handlers;
        Chat = chat;
    }

    public int Port { get; }

    /// <summary>The host for the client's configuration: "127.0.0.1:port".</summary>
    public string Host => "127.0.0.1:" + Port.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"http://127.0.0.1:port/".</summary>
    public Uri BaseAddress => new("http://" + Host + "/");

    /// <summary>The address of a request kind.</summary>
    public Uri GetAddress(eProtocol kind) => new(BaseAddress, "zelto/iphone/" + ProtocolNaming.GetName(kind) + ".php");

    /// <summary>The secrets to hand to the client this server serves.</summary>
    public DevelopmentKeys Keys { get; }

    public PlayerStore Players { get; }

    /// <summary>The database the server keeps its state in; its file, or null for an in-memory one.</summary>
    public string? DatabasePath => _database.Path;

    /// <summary>The design-table rules the handlers charge and pay by.</summary>
    public GameRules Rules { get; init; } = GameRules.Empty;

    /// <summary>The stand-in account platform served under "/platform/".</summary>
    public required PlatformAccounts Platform { get; init; }

    /// <summary>"http://127.0.0.1:port/platform/".</summary>
    public Uri PlatformAddress => new(BaseAddress, PlatformService.Root.TrimStart('/'));

    /// <summary>"http://127.0.0.1:port" + the coupon path: where the client posts coupon codes.</summary>
    public Uri CouponAddress => new(BaseAddress, Pastorio.Protocol.CouponAddress.Path.TrimStart('/'));

    /// <summary>Every coupon form the coupon endpoint received, oldest first (when recording is on).</summary>
    public IReadOnlyList<CouponSubmission> CouponSubmissions => [.. Coupons];

    internal System.Collections.Concurrent.ConcurrentQueue<CouponSubmission> Coupons { get; init; } = new();

    public FaultInjector Faults { get; }

    /// <summary>The clock the server keeps its time and measures its waits by (its options' clock).</summary>
    public ServerClock Clock { get; init; } = new();

    /// <summary>The kinds served; later features register theirs.</summary>
    public HandlerTable Handlers { get; }

    /// <summary>Every request received so far, oldest first (when recording is on).</summary>
    public IReadOnlyList<ReceivedRequest> ReceivedRequests => [.. _server.Requests];

    /// <summary>Forgets the received requests.</summary>
    public void ClearReceivedRequests() => _server.Requests.Clear();

    /// <summary>The chat server started beside the game server; null when the options left it out.</summary>
    public ChatServer? Chat { get; }

    public Task StopAsync() => _app.StopAsync();

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0) return;
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        if (Chat != null) await Chat.DisposeAsync().ConfigureAwait(false);
        _database.Dispose();
    }
}
