/*
 * Flat reward record where currencies, buff and object each have their own field, so several can
 * be filled at once.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of GiftHouseReward.</summary>
public class GiftHouseReward
{
    public int RewardCash;
    public int RewardGold;
    public int RewardLove;
    public int RewardCoin;
    public int RewardBuff;
    public int RewardObject;
    public int RewardAmount;
    public int InventoryID;
    public int RewardLv;
}
