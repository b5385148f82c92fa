/*
 * Searches by nickname, a single string that is null unless set.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SearchFriends.</summary>
public class Request_SearchFriends() : RequestParam<Response_SearchFriends>(eProtocol.SearchFriends)
{
    public string? NickName;
}
