namespace Pastorio.Protocol;

/// <summary>One building on a map, carried by the replies of many kinds (among them GetBuildings, UseInventory, BuyBuilding and UpgradeBuilding).</summary>
public class BuildingData
{
    /// <summary>The server id of this building on its map.</summary>
    public int BuildingID;

    /// <summary>The tile the building stands on, where the map is made of tiles.</summary>
    public int TileID;

    /// <summary>The table product number of the building.</summary>
    public int BuildingNo;
    public int Lv;

    /// <summary>Position in sixteenths of a tile.</summary>
    public int PosX;
    public int PosY;

    /// <summary>1 for a mirrored building.</summary>
    public int Reverse;
    public int ProduceInterval;

    /// <summary>1 while the building is stored; absent (0) for a building standing on the map.</summary>
    public int IsStore;

    /// <summary>1 while the building is in the inventory.</summary>
    public int IsInventory;
    public int PassiveValue;
}
