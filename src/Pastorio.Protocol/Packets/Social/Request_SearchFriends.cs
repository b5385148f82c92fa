namespace Pastorio.Protocol;

/// <summary>Request of SearchFriends.</summary>
public class Request_SearchFriends : RequestParam
{
    public string? NickName;
}
