namespace Pastorio.Protocol;

/// <summary>Request of GetChatServerInfo.</summary>
public class Request_GetChatServerInfo() : RequestParam<Response_GetChatServerInfo>(eProtocol.GetChatServerInfo)
{
}
