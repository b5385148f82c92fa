namespace Pastorio.Protocol;

/// <summary>Request of SellInventoryProduct.</summary>
public class Request_SellInventoryProduct : RequestParam
{
    public int InventoryID;
    public int Amount;
}
