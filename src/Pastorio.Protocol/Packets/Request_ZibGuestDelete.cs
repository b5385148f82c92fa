namespace Pastorio.Protocol;

/// <summary>Request of ZibGuestDelete.</summary>
public class Request_ZibGuestDelete : RequestParam
{
    public string? BundleIdentifier;
    public string? Guest_Zib_uid;
    public string? Guest_Zib_did;
}
