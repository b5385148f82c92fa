namespace Pastorio.Data.DataForm;

/// <summary>One achievement.</summary>
public sealed class AchievementPrimaryData : BaseDataForm, IRowRecord<AchievementPrimaryData>
{
    public static RowMap<AchievementPrimaryData> RowMap { get; } = new RowMap<AchievementPrimaryData>("DataForm.AchievementPrimaryData")
        .Int(nameof(AchievementNo), r => r.AchievementNo, (r, v) => r.AchievementNo = v)
        .Int(nameof(ActionCodeNo), r => r.ActionCodeNo, (r, v) => r.ActionCodeNo = v)
        .Int(nameof(MaxActionCount), r => r.MaxActionCount, (r, v) => r.MaxActionCount = v)
        .Int(nameof(TabType), r => r.TabType, (r, v) => r.TabType = v)
        .Int(nameof(Score), r => r.Score, (r, v) => r.Score = v)
        .Int(nameof(AnimationNo), r => r.AnimationNo, (r, v) => r.AnimationNo = v)
        .Int(nameof(TargetNo1), r => r.TargetNo1, (r, v) => r.TargetNo1 = v)
        .Int(nameof(TargetNo2), r => r.TargetNo2, (r, v) => r.TargetNo2 = v)
        .Int(nameof(TargetNo3), r => r.TargetNo3, (r, v) => r.TargetNo3 = v)
        .Int(nameof(RewardGold), r => r.RewardGold, (r, v) => r.RewardGold = v)
        .Int(nameof(RewardCash), r => r.RewardCash, (r, v) => r.RewardCash = v)
        .Int(nameof(RewardLove), r => r.RewardLove, (r, v) => r.RewardLove = v)
        .Int(nameof(RewardCoin), r => r.RewardCoin, (r, v) => r.RewardCoin = v)
        .Int(nameof(RewardCrown), r => r.RewardCrown, (r, v) => r.RewardCrown = v)
        .Int(nameof(RewardEgg), r => r.RewardEgg, (r, v) => r.RewardEgg = v)
        .Int(nameof(RewardExp), r => r.RewardExp, (r, v) => r.RewardExp = v)
        .Int(nameof(RewardObjectNo), r => r.RewardObjectNo, (r, v) => r.RewardObjectNo = v)
        .Int(nameof(RewardAmount), r => r.RewardAmount, (r, v) => r.RewardAmount = v)
        .Int(nameof(ResetType), r => r.ResetType, (r, v) => r.ResetType = v);

    public int AchievementNo { get; set; }
    public int ActionCodeNo { get; set; }
    public int MaxActionCount { get; set; }
    public int TabType { get; set; }
    public int Score { get; set; }
    public int AnimationNo { get; set; }
    public int TargetNo1 { get; set; }
    public int TargetNo2 { get; set; }
    public int TargetNo3 { get; set; }
    public int RewardGold { get; set; }
    public int RewardCash { get; set; }
    public int RewardLove { get; set; }
    public int RewardCoin { get; set; }
    public int RewardCrown { get; set; }
    public int RewardEgg { get; set; }
    public int RewardExp { get; set; }
    public int RewardObjectNo { get; set; }
    public int RewardAmount { get; set; }
    public int ResetType { get; set; }
}
