namespace Pastorio.Protocol;

/// <summary>A fishing ship's server state: the fish on board (0 = empty) and the seconds of growth left.</summary>
public class ShipData
{
    public int BuildingID;
    public int FishNo;
    public int SellGold;
    public int SellExp;
    public int GrowthInterval;
}
