namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetFarms, UseCashFarm, CancelFarms, BuySeeds, BuyFarm, SetGreenHouse and GetGreenHouse.</summary>
public class FarmData
{
    public int BuildingID;
    public int SeedNo;
    public int Type;
    public int SellGold;
    public int SellExp;
    public int GrowthInterval;
    public int IsGreenHouse;
}
