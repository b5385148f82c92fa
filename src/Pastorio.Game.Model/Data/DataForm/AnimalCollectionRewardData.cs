namespace Pastorio.Data.DataForm;

/// <summary>The reward of one step of a collection.</summary>
public sealed class AnimalCollectionRewardData : BaseDataForm, IRowRecord<AnimalCollectionRewardData>
{
    public static RowMap<AnimalCollectionRewardData> RowMap { get; } = new RowMap<AnimalCollectionRewardData>("DataForm.AnimalCollectionRewardData")
        .Int(nameof(CollectionNo), r => r.CollectionNo, (r, v) => r.CollectionNo = v)
        .Int(nameof(StepNo), r => r.StepNo, (r, v) => r.StepNo = v)
        .Int(nameof(StepCount), r => r.StepCount, (r, v) => r.StepCount = v)
        .Int(nameof(RewardGold), r => r.RewardGold, (r, v) => r.RewardGold = v)
        .Int(nameof(RewardCash), r => r.RewardCash, (r, v) => r.RewardCash = v)
        .Int(nameof(RewardLove), r => r.RewardLove, (r, v) => r.RewardLove = v)
        .Int(nameof(RewardCoin), r => r.RewardCoin, (r, v) => r.RewardCoin = v)
        .Int(nameof(RewardCrown), r => r.RewardCrown, (r, v) => r.RewardCrown = v)
        .Int(nameof(RewardEgg), r => r.RewardEgg, (r, v) => r.RewardEgg = v)
        .Int(nameof(RewardObjectNo), r => r.RewardObjectNo, (r, v) => r.RewardObjectNo = v)
        .Int(nameof(RewardAmount), r => r.RewardAmount, (r, v) => r.RewardAmount = v)
        .Int(nameof(RewardExp), r => r.RewardExp, (r, v) => r.RewardExp = v);

    public int CollectionNo { get; set; }
    public int StepNo { get; set; }
    public int StepCount { get; set; }
    public int RewardGold { get; set; }
    public int RewardCash { get; set; }
    public int RewardLove { get; set; }
    public int RewardCoin { get; set; }
    public int RewardCrown { get; set; }
    public int RewardEgg { get; set; }
    public int RewardObjectNo { get; set; }
    public int RewardAmount { get; set; }
    public int RewardExp { get; set; }
}
