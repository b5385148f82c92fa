/*
 * Spells the reward out as plain int fields beside the member data, where
 * Response_QuestCompleteAndReward uses one QuestRewardResult record.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RandomQuestReward.</summary>
public class Response_RandomQuestReward : ResponseParam
{
    public MemberData? MemberData;
    public int RewardCash;
    public int RewardGold;
    public int RewardLove;
    public int RewardCoin;
    public int RewardExp;
    public int RewardCount;
    public int RewardObjectNo;
    public int RewardAmount;
}
