namespace Pastorio.Protocol;

/// <summary>Request of SetOfferwallAccount.</summary>
public class Request_SetOfferwallAccount : RequestParam
{
    public string? DID;
    public int UserNo;
}
