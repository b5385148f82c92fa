namespace Pastorio.Protocol;

/// <summary>Request of GetMemberLevelupPackage.</summary>
public class Request_GetMemberLevelupPackage : RequestParam
{
    public int UserNo;
}
