/*
 * Sends a user and collection number; the bundled reply type is Response_GetUserInfo_Collection.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetUserInfo_Collection.</summary>
public class Request_GetUserInfo_Collection() : RequestParam<Response_GetUserInfo_Collection>(eProtocol.GetUserInfo_Collection)
{
    public int UserNo;
    public int CollectionNo;
}
