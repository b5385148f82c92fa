namespace Pastorio.Protocol;

/// <summary>Request of GetFollower_New.</summary>
public class Request_GetFollower_New() : RequestParam<Response_GetFollower_New>(eProtocol.GetFollower_New)
{
}
