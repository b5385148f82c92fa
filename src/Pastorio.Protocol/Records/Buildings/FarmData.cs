namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetFarms, UseCashFarm, CancelFarms, BuySeeds, BuyFarm, SetGreenHouse and GetGreenHouse.</summary>
public class FarmData
{
    public int BuildingID;

    /// <summary>The seed growing on the field; 0 for an empty field.</summary>
    public int SeedNo;
    public int Type;
    public int SellGold;
    public int SellExp;

    /// <summary>Seconds of growth left; 0 or below is ripe, counting the time since ripening as a negative number.</summary>
    public int GrowthInterval;

    /// <summary>1 while the field is stored in the greenhouse.</summary>
    public int IsGreenHouse;
}
