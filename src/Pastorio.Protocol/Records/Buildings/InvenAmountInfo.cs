namespace Pastorio.Protocol;

/// <summary>One inventory entry: <see cref="Amount"/> of product <see cref="ProductNo"/>. Replies of many kinds use it for the items gained or used.</summary>
public class InvenAmountInfo
{
    /// <summary>The server id of the inventory entry.</summary>
    public int InventoryID;
    public int ProductNo;
    public int Amount;

    /// <summary>Marks an entry the player has not seen yet; a JSON true or false.</summary>
    public bool IsNew;
    public int Sort;
    public int RequestAmount;
}
