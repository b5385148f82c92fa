/*
 * Picks the stall entry to buy by its StallIDX alone.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuyStall.</summary>
public class Request_BuyStall() : RequestParam<Response_BuyStall>(eProtocol.BuyStall)
{
    public int StallIDX;
}
