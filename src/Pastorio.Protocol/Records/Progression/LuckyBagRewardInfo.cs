namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GetLuckyBag.</summary>
public class LuckyBagRewardInfo
{
    public int ProductNo;
    public int Amount;
    public int InventoryID;
    public int TownScore;
}
