namespace Pastorio.Protocol;

/// <summary>Request of GetUserInfo_Collection.</summary>
public class Request_GetUserInfo_Collection : RequestParam
{
    public int UserNo;
    public int CollectionNo;
}
