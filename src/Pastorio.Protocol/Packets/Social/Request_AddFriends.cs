namespace Pastorio.Protocol;

/// <summary>Request of AddFriends.</summary>
public class Request_AddFriends : RequestParam
{
    public List<string>? ZibuidList;
}
