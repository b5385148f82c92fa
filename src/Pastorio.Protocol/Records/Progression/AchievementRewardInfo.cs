/*
 * Pairs an achievement's number with its rewards, one field per currency plus a single product and
 * amount, all 0 when unset.
 */
namespace Pastorio.Protocol;

/// <summary>Carried by the reply of RewardAchievement.</summary>
public class AchievementRewardInfo
{
    public int RewardCrown;
    public int RewardGold;
    public int RewardLove;
    public int RewardCash;
    public int RewardExp;
    public int RewardCoin;
    public int RewardEgg;
    public int RewardProductNo;
    public int RewardAmount;
    public int AchievementNo;
}
