/*
 * Asks for the stall of the user given by UserNo.
 */
namespace Pastorio.Protocol;

/// <summary>Request of GetStall.</summary>
public class Request_GetStall() : RequestParam<Response_GetStall>(eProtocol.GetStall)
{
    public int UserNo;
}
