namespace Pastorio.Protocol;

/// <summary>Carried by the reply of BuyProductAtFlamingo.</summary>
public class FlamingoBuyProductResultInfo
{
    public int InventoryID;
    public int InventoryProductNo;
    public int InventoryProductAmount;
}
