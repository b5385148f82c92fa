namespace Pastorio.Protocol;

/// <summary>Request of GetOfferwallAccount.</summary>
public class Request_GetOfferwallAccount : RequestParam
{
    public string? DID;
}
