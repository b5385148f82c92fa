/*
 * Carries the guest's Zib_uid next to the Zib_uid and Zib_did to bind.
 */
namespace Pastorio.Protocol;

/// <summary>Request of ZibGuestBind.</summary>
public class Request_ZibGuestBind() : RequestParam<Response_ZibGuestBind>(eProtocol.ZibGuestBind)
{
    public string? Guest_Zib_uid;
    public string? Zib_uid;
    public string? Zib_did;
}
