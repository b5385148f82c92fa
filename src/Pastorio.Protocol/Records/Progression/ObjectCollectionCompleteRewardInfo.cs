/*
 * Groups the amounts paid out for a completed object collection with the product and inventory
 * numbers of a rewarded item.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of ObjectCollectionReward.</summary>
public class ObjectCollectionCompleteRewardInfo
{
    public int RewardCash;
    public int RewardGold;
    public int RewardLove;
    public int RewardCoin;
    public int RewardExp;
    public int RewardProductNo;
    public int RewardRewardInventoryID;
}
