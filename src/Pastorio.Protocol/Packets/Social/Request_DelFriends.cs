/*
 * Sends Zib uid strings, while the reply field is named after user numbers.
 */
namespace Pastorio.Protocol;

/// <summary>Request of DelFriends.</summary>
public class Request_DelFriends() : RequestParam<Response_DelFriends>(eProtocol.DelFriends)
{
    public List<string>? ZibuidList;
}
