/*
 * Sends Zib uid strings, not user numbers, so several friends fit one request.
 */
namespace Pastorio.Protocol;

/// <summary>Request of AddFriends.</summary>
public class Request_AddFriends() : RequestParam<Response_AddFriends>(eProtocol.AddFriends)
{
    public List<string>? ZibuidList;
}
