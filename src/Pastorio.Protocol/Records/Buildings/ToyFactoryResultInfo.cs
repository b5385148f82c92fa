namespace Pastorio.Protocol;

/// <summary>Carried by the reply of ToyMaker_New.</summary>
public class ToyFactoryResultInfo
{
    public int InventoryID;
    public int ProductNo;
    public int TownScore;
}
