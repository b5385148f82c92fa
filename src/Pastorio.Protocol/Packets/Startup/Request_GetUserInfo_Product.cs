/*
 * Sends only a user number, unlike the map and collection requests.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetUserInfo_Product.</summary>
public class Request_GetUserInfo_Product() : RequestParam<Response_GetUserInfo_Product>(eProtocol.GetUserInfo_Product)
{
    public int UserNo;
}
