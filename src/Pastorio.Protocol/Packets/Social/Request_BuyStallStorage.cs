/*
 * Buys storage by product number; the reply returns the stall maximums.
 */
namespace Pastorio.Protocol;

/// <summary>Request of BuyStallStorage.</summary>
public class Request_BuyStallStorage() : RequestParam<Response_BuyStallStorage>(eProtocol.BuyStallStorage)
{
    public int ProductNo;
}
