/*
 * Gives the reward as plain int fields: one per currency, then a number, an amount and an
 * inventory ID for an item.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RewardSeasonRandom.</summary>
public class Response_RewardSeasonRandom : ResponseParam
{
    public MemberData? MemberData;
    public int RewardCash;
    public int RewardGold;
    public int RewardLove;
    public int RewardCoin;
    public int RewardCrown;
    public int RewardEgg;
    public int RewardNo;
    public int RewardAmount;
    public int RewardInventoryID;
}
