namespace Pastorio.Protocol;

/// <summary>Carried by the reply of SetInventorys.</summary>
public class SuccessSetInvenList
{
    public int ProductID;
    public int InventoryID;
}
