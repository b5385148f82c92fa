/*
 * Sends both DID and UserNo, whereas the matching get request sends DID only.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SetOfferwallAccount.</summary>
public class Request_SetOfferwallAccount() : RequestParam<Response_SetOfferwallAccount>(eProtocol.SetOfferwallAccount)
{
    public string? DID;
    public int UserNo;
}
