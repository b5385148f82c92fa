namespace Pastorio.Protocol;

/// <summary>Carried by the replies of BuildingLoveComplete, BuildingComplete and BuildingMultipleComplete.</summary>
public class CompleteBuildingData
{
    public int Exp;
    public int Love;
    public int Gold;
    public int Cash;
    public int Coin;
    public int Crown;
    public int Egg;
    public int BuildingID;
    public int BuildingNo;
    public int InventoryID;
    public int ObjectNo;
    public int Amount;
}
