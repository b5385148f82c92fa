namespace Pastorio.Protocol;

/// <summary>Carried by the reply of QuestCompleteAndReward.</summary>
public class QuestRewardResult
{
    public int RewardObjectNo;
    public int RewardAmount;
    public int RewardInventoryID;
}
