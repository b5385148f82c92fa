/*
 * Reward record for a fish and level; unlike AnimalMasteryRewardInfo, it has no amount field
 * beside the reward product.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of ShipsComplete.</summary>
public class FishMasteryRewardInfo
{
    public int FishNo;
    public int Lv;
    public int RewardGold;
    public int RewardCash;
    public int RewardLove;
    public int RewardCoin;
    public int RewardExp;
    public int RewardProductNo;
    public int InventoryID;
}
