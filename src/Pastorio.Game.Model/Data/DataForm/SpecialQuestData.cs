namespace Pastorio.Data.DataForm;

/// <summary>One row per series and chapter.</summary>
public sealed class SpecialQuestData : BaseDataForm, IRowRecord<SpecialQuestData>
{
    public static RowMap<SpecialQuestData> RowMap { get; } = new RowMap<SpecialQuestData>("DataForm.SpecialQuestData")
        .Int(nameof(QuestType), r => r.QuestType, (r, v) => r.QuestType = v)
        .Int(nameof(Chapter), r => r.Chapter, (r, v) => r.Chapter = v)
        .Int(nameof(RewardGold), r => r.RewardGold, (r, v) => r.RewardGold = v)
        .Int(nameof(RewardCash), r => r.RewardCash, (r, v) => r.RewardCash = v)
        .Int(nameof(RewardLove), r => r.RewardLove, (r, v) => r.RewardLove = v)
        .Int(nameof(RewardCoin), r => r.RewardCoin, (r, v) => r.RewardCoin = v)
        .Int(nameof(RewardCrown), r => r.RewardCrown, (r, v) => r.RewardCrown = v)
        .Int(nameof(RewardEgg), r => r.RewardEgg, (r, v) => r.RewardEgg = v)
        .Int(nameof(RewardObjectNo), r => r.RewardObjectNo, (r, v) => r.RewardObjectNo = v)
        .Int(nameof(RewardAmount), r => r.RewardAmount, (r, v) => r.RewardAmount = v);

    public int QuestType { get; set; }
    public int Chapter { get; set; }
    public int RewardGold { get; set; }
    public int RewardCash { get; set; }
    public int RewardLove { get; set; }
    public int RewardCoin { get; set; }
    public int RewardCrown { get; set; }
    public int RewardEgg { get; set; }
    public int RewardObjectNo { get; set; }
    public int RewardAmount { get; set; }
}
