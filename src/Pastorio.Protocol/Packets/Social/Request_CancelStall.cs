/*
 * Picks the stall entry to cancel by its StallIDX alone.
 */
namespace Pastorio.Protocol;

/// <summary>Request of CancelStall.</summary>
public class Request_CancelStall() : RequestParam<Response_CancelStall>(eProtocol.CancelStall)
{
    public int StallIDX;
}
