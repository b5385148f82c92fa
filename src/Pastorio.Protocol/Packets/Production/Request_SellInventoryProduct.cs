/*
 * Picks the goods by InventoryID, where Request_SellMarket uses a ProductNo, plus an amount.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SellInventoryProduct.</summary>
public class Request_SellInventoryProduct() : RequestParam<Response_SellInventoryProduct>(eProtocol.SellInventoryProduct)
{
    public int InventoryID;
    public int Amount;
}
