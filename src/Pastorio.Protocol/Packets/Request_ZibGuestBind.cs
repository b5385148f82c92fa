namespace Pastorio.Protocol;

/// <summary>Request of ZibGuestBind.</summary>
public class Request_ZibGuestBind : RequestParam
{
    public string? Guest_Zib_uid;
    public string? Zib_uid;
    public string? Zib_did;
}
