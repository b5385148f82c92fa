namespace Pastorio.LocalServer.Chat;

/// <summary>How a local chat server is started.</summary>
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
}
