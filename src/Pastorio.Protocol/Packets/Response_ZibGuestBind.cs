/*
 * Returns a Zib_uid and Zib_did pair, both nullable strings.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of ZibGuestBind.</summary>
public class Response_ZibGuestBind : ResponseParam
{
    public string? Zib_uid;
    public string? Zib_did;
}
