namespace Pastorio.Protocol;

/// <summary>Carried by the reply of SquirrelHouseComplete.</summary>
public class ForestMasteryRewardInfo
{
    /// <summary>
    /// Distinct from RewardProductNo below: this one matches the key in ForestMasteryInfo, the
    /// other belongs to the reward fields.
    /// </summary>
    public int ProductNo;
    public int Lv;
    public int RewardGold;
    public int RewardCash;
    public int RewardLove;
    public int RewardCoin;
    public int RewardExp;
    public int RewardProductNo;
    public int InventoryID;
}
