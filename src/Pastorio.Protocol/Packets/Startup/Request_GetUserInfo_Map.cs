namespace Pastorio.Protocol;

/// <summary>Request of GetUserInfo_Map.</summary>
public class Request_GetUserInfo_Map : RequestParam
{
    public int UserNo;
    public int MapNo;
}
