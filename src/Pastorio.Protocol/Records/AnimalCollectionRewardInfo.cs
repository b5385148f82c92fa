namespace Pastorio.Protocol;

/// <summary>A completed animal collection step and its rewards (common block).</summary>
public class AnimalCollectionRewardInfo
{
    public int CollectionNo;
    public int StepNo;
    public int InventoryID;
    public int RewardObjectNo;
    public int RewardGold;
    public int RewardCash;
    public int RewardLove;
    public int RewardCoin;
    public int RewardCrown;
    public int RewardEgg;
    public int RewardExp;
}
