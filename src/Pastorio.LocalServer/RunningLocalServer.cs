using Microsoft.AspNetCore.Builder;
using Pastorio.Protocol;

namespace Pastorio.LocalServer;

/// <summary>A started local server: its addresses, the keys its clients need, its state and its fault plan.</summary>
public sealed class RunningLocalServer : IAsyncDisposable
{
    private readonly WebApplication _app;
    private readonly GameServer _server;

    internal RunningLocalServer(WebApplication app, GameServer server, int port, DevelopmentKeys keys, PlayerStore players, FaultInjector faults, HandlerTable handlers, ChatServer? chat = null)
    {
        _app = app;
        _server = server;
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

    /// <summary>The stand-in account platform served under "/platform/".</summary>
    public PlatformAccounts Platform { get; init; } = new();

    /// <summary>"http://127.0.0.1:port/platform/".</summary>
    public Uri PlatformAddress => new(BaseAddress, PlatformService.Root.TrimStart('/'));

    public FaultInjector Faults { get; }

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
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        if (Chat != null) await Chat.DisposeAsync().ConfigureAwait(false);
    }
}
