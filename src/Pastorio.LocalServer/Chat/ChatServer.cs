using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Chat;

/// <summary>
/// A loopback chat server that speaks the chat protocol exactly: big-endian frames over TCP on 127.0.0.1
/// and ::1, the login with a key the game server handed out, pings, channel and town-group changes, and
/// chat lines relayed to the sender's channel or town group, the sender included, and kept in the history.
/// The sender's identity in a relayed line is overwritten from the session, so a client cannot speak as
/// someone else; a town group is joined, and its lines are read, only by the town's members as the game
/// server knows them. Every connection writes through its own bounded queue and lives under time limits;
/// the connections waiting for their login have a budget of their own (the oldest goes when it is full)
/// and the logged-in sessions a cap, so that no client holds up another. Test hooks send server notices,
/// function messages, error packets and raw bytes, and drop every connection.
/// </summary>
public sealed partial class ChatServer : IAsyncDisposable
{
    /// <summary>Chat user numbers handed out at login start here.</summary>
    public const long FirstChatUserNo = 900001;

    private readonly ChatServerOptions _options;
    private readonly Func<int, int>? _townGroupOf;
    private readonly ChatHistory? _history;
    private readonly Action<string> _log;
    private readonly List<TcpListener> _listeners;
    private readonly CancellationTokenSource _stop = new();
    private readonly object _lock = new();
    private readonly Dictionary<int, ChatLoginTicket> _tickets = [];
    private readonly Dictionary<int, ChatSession> _sessionsByKey = [];
    private readonly List<ChatSession> _connections = [];
    private readonly List<ChatSession> _pending = []; // the connections not logged in, oldest first
    private readonly List<Task> _running = [];
    private long _nextChatUserNo = FirstChatUserNo;
    private int _loginCount;
    private int _disposed;

    private ChatServer(ChatServerOptions options, List<TcpListener> listeners, int port, Func<int, int>? townGroupOf, ChatHistory? history, Action<string> log)
    {
        _options = options;
        _townGroupOf = townGroupOf;
        _history = history;
        _log = log;
        _listeners = listeners;
        Port = port;
    }

    /// <summary>
    /// Starts listening; with port 0 the system picks a free port. <paramref name="townGroupOf"/> answers the
    /// town chat group a user number belongs to (0 for none), as the game server knows it; without it the
    /// server takes the group a client names. Relayed lines go to <paramref name="history"/> when given; <paramref name="log"/> takes
    /// the line of every session ended by a fault or a limit.
    /// </summary>
    public static Task<ChatServer> StartAsync(ChatServerOptions options, Func<int, int>? townGroupOf = null, ChatHistory? history = null, Action<string>? log = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        var listeners = new List<TcpListener>();
        var v4 = new TcpListener(IPAddress.Loopback, options.Port);
        v4.Start();
        listeners.Add(v4);
        int port = ((IPEndPoint)v4.LocalEndpoint).Port;
        if (System.Net.Sockets.Socket.OSSupportsIPv6)
        {
            var v6 = new TcpListener(IPAddress.IPv6Loopback, port);
            try
            {
                v6.Start();
                listeners.Add(v6);
            }
            catch (SocketException)
            {
                v6.Dispose(); // no IPv6 loopback here, or the port is taken on it: IPv4 serves alone
            }
        }
        var server = new ChatServer(options, listeners, port, townGroupOf, history, log ?? (static _ => { }));
        lock (server._lock)
        {
            foreach (TcpListener listener in listeners) server._running.Add(server.AcceptAsync(listener));
        }
        return Task.FromResult(server);
    }

    public int Port { get; }

    /// <summary>The address text the chat server record gives the client.</summary>
    public string Address => "127.0.0.1";

    public int GameServerId => _options.GameServerId;

    /// <summary>The lines relayed, as the database keeps them; null when the server keeps none.</summary>
    public ChatHistory? History => _history;

    /// <summary>
    /// Raised on the connection's own task once a connection that was let in has ended: it has left the count
    /// the cap is checked against, and its closing is logged.
    /// </summary>
    public event Action? ConnectionEnded;

    /// <summary>How many logins were accepted since the start.</summary>
    public int LoginCount
    {
        get { lock (_lock) return _loginCount; }
    }

    /// <summary>The logged-in sessions that are still open.</summary>
    public IReadOnlyList<ChatSessionInfo> Sessions
    {
        get
        {
            lock (_lock)
            {
                var list = new List<ChatSessionInfo>();
                foreach (ChatSession s in _sessionsByKey.Values)
                {
                    if (!s.IsClosed && s.Ticket is { } t)
                        list.Add(new ChatSessionInfo(t.LoginKey, t.UserNo, s.ChatUserNo, s.Channel, s.TownGroup, s.LangCode, s.PingCount, s.LastPingNo));
                }
                return list;
            }
        }
    }

    /// <summary>
    /// Hands out a login key for a player (the game server's chat-server reply carries it). A player who
    /// already holds a key keeps it, so a client logs in with the same key after every reconnect.
    /// </summary>
    public ChatServerInfo IssueLoginKey(int userNo, string? nickName, long accountId)
    {
        int key;
        lock (_lock)
        {
            ChatLoginTicket? held = null;
            foreach (ChatLoginTicket t in _tickets.Values)
                if (t.UserNo == userNo) held = t;
            if (held != null)
            {
                key = held.LoginKey;
                _tickets[key] = held with { NickName = nickName ?? string.Empty, AccountId = accountId };
            }
            else
            {
                do key = RandomNumberGenerator.GetInt32(1, int.MaxValue);
                while (_tickets.ContainsKey(key));
                _tickets[key] = new ChatLoginTicket(key, userNo, nickName ?? string.Empty, accountId);
            }
        }
        return new ChatServerInfo
        {
            result = 1,
            message = string.Empty,
            server_ip = Address,
            server_dns = "localhost",
            server_port = Port,
            game_server_id = _options.GameServerId,
            login_key = key,
        };
    }

    /// <summary>Withdraws every login key: later logins with them are refused.</summary>
    public void RevokeLoginKeys()
    {
        lock (_lock) _tickets.Clear();
    }

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0) return;
        await _stop.CancelAsync().ConfigureAwait(false);
        foreach (TcpListener listener in _listeners) listener.Stop();
        ChatSession[] open;
        lock (_lock) open = [.. _connections];
        foreach (ChatSession session in open) session.Close();
        Task[] running;
        lock (_lock) running = [.. _running];
        try
        {
            await Task.WhenAll(running).ConfigureAwait(false);
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException or OperationCanceledException)
        {
        }
        _stop.Dispose();
    }

    private async Task AcceptAsync(TcpListener listener)
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception ex) when (ex is SocketException or ObjectDisposedException or OperationCanceledException)
            {
                return;
            }
            client.NoDelay = true;
            client.SendBufferSize = _options.SendBufferBytes;
            var session = new ChatSession(client, _options);
            ChatSession? oldest = null;
            lock (_lock)
            {
                if (_pending.Count >= Math.Max(1, _options.MaxPendingConnections))
                {
                    oldest = _pending[0];
                    _pending.RemoveAt(0);
                }
                _connections.Add(session);
                _pending.Add(session);
                _running.RemoveAll(static t => t.IsCompleted);
                _running.Add(RunSessionAsync(session));
            }
            oldest?.Close("too many connections waited for their login");
        }
    }

    private async Task RunSessionAsync(ChatSession session)
    {
        await Task.Yield();
        try
        {
            await session.RunAsync(OnFrame, _stop.Token).ConfigureAwait(false);
        }
        finally
        {
            lock (_lock)
            {
                _connections.Remove(session);
                _pending.Remove(session);
                if (session.Ticket is { } t && _sessionsByKey.TryGetValue(t.LoginKey, out ChatSession? current) && ReferenceEquals(current, session))
                    _sessionsByKey.Remove(t.LoginKey);
            }
            if (session.EndReason is { } reason)
                _log("chat connection" + (session.Ticket is { } who ? " of user " + who.UserNo.ToString(System.Globalization.CultureInfo.InvariantCulture) : "") + " closed: " + reason);
            ConnectionEnded?.Invoke();
        }
    }
}
