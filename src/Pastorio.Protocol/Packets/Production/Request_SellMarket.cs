/*
 * Sends a market, a product number and the amount to sell there.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SellMarket.</summary>
public class Request_SellMarket() : RequestParam<Response_SellMarket>(eProtocol.SellMarket)
{
    public int MarketNo;
    public int ProductNo;
    public int Amount;
}
