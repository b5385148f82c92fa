/*
 * Names the guest to delete by Guest_Zib_uid and Guest_Zib_did, plus the bundle identifier.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ZibGuestDelete.</summary>
public class Request_ZibGuestDelete() : RequestParam<Response_ZibGuestDelete>(eProtocol.ZibGuestDelete)
{
    public string? BundleIdentifier;
    public string? Guest_Zib_uid;
    public string? Guest_Zib_did;
}
