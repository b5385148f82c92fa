namespace Pastorio.Data.DataForm;

/// <summary>One row per quest.</summary>
public sealed class SpecialQuestRewardData : BaseDataForm, IRowRecord<SpecialQuestRewardData>
{
    public static RowMap<SpecialQuestRewardData> RowMap { get; } = new RowMap<SpecialQuestRewardData>("DataForm.SpecialQuestRewardData")
        .Int(nameof(QuestNo), r => r.QuestNo, (r, v) => r.QuestNo = v)
        .Int(nameof(RewardGold), r => r.RewardGold, (r, v) => r.RewardGold = v)
        .Int(nameof(RewardCash), r => r.RewardCash, (r, v) => r.RewardCash = v)
        .Int(nameof(RewardLove), r => r.RewardLove, (r, v) => r.RewardLove = v)
        .Int(nameof(RewardCoin), r => r.RewardCoin, (r, v) => r.RewardCoin = v)
        .Int(nameof(RewardCrown), r => r.RewardCrown, (r, v) => r.RewardCrown = v)
        .Int(nameof(RewardEgg), r => r.RewardEgg, (r, v) => r.RewardEgg = v)
        .Int(nameof(RewardObjectNo), r => r.RewardObjectNo, (r, v) => r.RewardObjectNo = v)
        .Int(nameof(RewardAmount), r => r.RewardAmount, (r, v) => r.RewardAmount = v);

    public int QuestNo { get; set; }
    public int RewardGold { get; set; }
    public int RewardCash { get; set; }
    public int RewardLove { get; set; }
    public int RewardCoin { get; set; }
    public int RewardCrown { get; set; }
    public int RewardEgg { get; set; }
    public int RewardObjectNo { get; set; }
    public int RewardAmount { get; set; }
}
