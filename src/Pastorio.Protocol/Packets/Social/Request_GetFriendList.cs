namespace Pastorio.Protocol;

/// <summary>Request of GetFriendList.</summary>
public class Request_GetFriendList() : RequestParam<Response_GetFriendList>(eProtocol.GetFriendList)
{
}
