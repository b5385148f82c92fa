namespace Pastorio.Protocol;

/// <summary>The chat server's address and port and the key of the chat login, carried by the reply of GetChatServerInfo.</summary>
public class ChatServerInfo
{
    public int result;
    public string? message;
    public string? server_ip;
    public string? server_dns;
    public int server_port;
    public int game_server_id;
    public int login_key;
}
