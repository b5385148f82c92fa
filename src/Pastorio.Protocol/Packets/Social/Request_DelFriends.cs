namespace Pastorio.Protocol;

/// <summary>Request of DelFriends.</summary>
public class Request_DelFriends : RequestParam
{
    public List<string>? ZibuidList;
}
