namespace Pastorio.Protocol;

/// <summary>Request of GetMemberFlatRateInapp.</summary>
public class Request_GetMemberFlatRateInapp : RequestParam
{
    public int UserNo;
}
