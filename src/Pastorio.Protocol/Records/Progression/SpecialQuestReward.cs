namespace Pastorio.Protocol;

/// <summary>Carried by the replies of SpecialQuestReward and SpecialQuestChapterReward.</summary>
public class SpecialQuestReward
{
    public int RewardGold;
    public int RewardLove;
    public int RewardCoin;
    public int RewardCrown;
    public int RewardAmount;
    public int RewardCash;
    public int RewardEgg;
    public int RewardObjectNo;
    public int RewardInventoryID;
}
