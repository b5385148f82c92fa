namespace Pastorio.Protocol;

/// <summary>Carried by the replies of many kinds, among them GetBuildings, UseInventory, BuyBuilding, UpgradeBuilding, UpgradeMagicTree and UpgradeDreamTree.</summary>
public class BuildingData
{
    public int BuildingID;
    public int TileID;
    public int BuildingNo;
    public int Lv;
    public int PosX;
    public int PosY;
    public int Reverse;
    public int ProduceInterval;
    public int IsStore;
    public int IsInventory;
    public int PassiveValue;
}
