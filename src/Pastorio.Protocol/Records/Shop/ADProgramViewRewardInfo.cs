/*
 * Gives each currency its own amount field, while Reward is read together with RewardAmount and
 * RewardInventoryID.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of RewardAdProgramMission.</summary>
public class ADProgramViewRewardInfo
{
    public int RewardCash;
    public int RewardGold;
    public int RewardLove;
    public int RewardCoin;
    public int RewardCrown;
    public int RewardEgg;
    public int Reward;
    public int RewardAmount;
    public int RewardInventoryID;
}
