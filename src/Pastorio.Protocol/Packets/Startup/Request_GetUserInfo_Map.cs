/*
 * Sends a user and map number; the reply bundles several other replies.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetUserInfo_Map.</summary>
public class Request_GetUserInfo_Map() : RequestParam<Response_GetUserInfo_Map>(eProtocol.GetUserInfo_Map)
{
    public int UserNo;
    public int MapNo;
}
