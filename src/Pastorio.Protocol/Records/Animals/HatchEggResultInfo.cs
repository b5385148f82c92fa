namespace Pastorio.Protocol;

/// <summary>Carried by the reply of HatchEgg.</summary>
public class HatchEggResultInfo
{
    public int CastProductNo;
    public int InventoryID;
    public int RewardAmount;
    public int UseEgg;
    public int TownScore;
    public int ProductNo;
    public int UseAmount;
}
