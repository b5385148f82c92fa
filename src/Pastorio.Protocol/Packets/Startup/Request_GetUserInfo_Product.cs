namespace Pastorio.Protocol;

/// <summary>Request of GetUserInfo_Product.</summary>
public class Request_GetUserInfo_Product : RequestParam
{
    public int UserNo;
}
