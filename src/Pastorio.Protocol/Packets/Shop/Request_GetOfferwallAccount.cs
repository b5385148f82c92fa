/*
 * Looks up an offerwall account by DID alone, without a UserNo.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetOfferwallAccount.</summary>
public class Request_GetOfferwallAccount() : RequestParam<Response_GetOfferwallAccount>(eProtocol.GetOfferwallAccount)
{
    public string? DID;
}
