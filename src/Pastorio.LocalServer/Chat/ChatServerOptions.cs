namespace Pastorio.LocalServer.Chat;

/// <summary>How a local chat server is started and how it guards its connections.</summary>
public sealed class ChatServerOptions
{
    /// <summary>The loopback port, on 127.0.0.1 and (where the system has IPv6) ::1; 0 picks a free one.</summary>
    public int Port { get; set; }

    /// <summary>The AES key of chat bodies, shared with the clients.</summary>
    public string ChatKey { get; set; } = string.Empty;

    /// <summary>The game server id handed out with every login key and checked at the chat login.</summary>
    public int GameServerId { get; set; } = 1;

    /// <summary>The channel every login starts in.</summary>
    public int StartChannel { get; set; } = 1;

    /// <summary>The clock of the lines the server itself sends.</summary>
    public ServerClock Clock { get; set; } = new();

    /// <summary>Frames a connection may have waiting to be written; a connection whose queue is full is closed.</summary>
    public int SendQueueLength { get; set; } = 256;

    /// <summary>The socket send buffer of a connection, in bytes, which bounds what a client that does not read holds up.</summary>
    public int SendBufferBytes { get; set; } = 64 * 1024;

    /// <summary>How long after connecting the login must have arrived.</summary>
    public TimeSpan LoginTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a frame, once begun, may take to arrive whole.</summary>
    public TimeSpan FrameTimeout { get; set; } = TimeSpan.FromSeconds(10);

    /// <summary>How long a logged-in connection may send nothing; longer than the client's ping interval of 10 seconds.</summary>
    public TimeSpan IdleTimeout { get; set; } = TimeSpan.FromSeconds(35);

    /// <summary>
    /// Connections open at once that have not logged in; when one more comes, the oldest of them is closed,
    /// so that connections which never log in cannot keep a real login out.
    /// </summary>
    public int MaxPendingConnections { get; set; } = 512;

    /// <summary>Logged-in sessions at once; one more login is told the server is full (error 204) and closed.</summary>
    public int MaxSessions { get; set; } = 2000;

    /// <summary>The lines the history keeps for each channel and town group.</summary>
    public int HistoryLength { get; set; } = 100;

    /// <summary>A copy of these settings on another port and key.</summary>
    public ChatServerOptions With(int port, string chatKey)
    {
        var copy = (ChatServerOptions)MemberwiseClone();
        copy.Port = port;
        copy.ChatKey = chatKey;
        return copy;
    }
}
