namespace Pastorio.Protocol;

/// <summary>Declared; no reply carries it.</summary>
public class SellInventoryRequestData
{
    public int InventoryID;
    public int Amount;
}
