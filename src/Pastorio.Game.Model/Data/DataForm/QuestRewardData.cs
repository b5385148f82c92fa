/*
 * Holds what a quest gives: four currencies, experience and an object with its amount, looked up
 * by QuestNo. The same number appears in QuestTargetData, which keeps the quest's targets apart
 * from its rewards.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per quest.</summary>
public sealed class QuestRewardData : BaseDataForm, IRowRecord<QuestRewardData>
{
    /// <summary>
    /// Maps its reward columns one by one, because the shared RewardCurrencies and RewardObject
    /// steps accept only types derived from BaseRewardDataForm.
    /// </summary>
    public static RowMap<QuestRewardData> RowMap { get; } = new RowMap<QuestRewardData>("DataForm.QuestRewardData")
        .Int(nameof(QuestNo), r => r.QuestNo, (r, v) => r.QuestNo = v)
        .Int(nameof(RewardGold), r => r.RewardGold, (r, v) => r.RewardGold = v)
        .Int(nameof(RewardCash), r => r.RewardCash, (r, v) => r.RewardCash = v)
        .Int(nameof(RewardLove), r => r.RewardLove, (r, v) => r.RewardLove = v)
        .Int(nameof(RewardCoin), r => r.RewardCoin, (r, v) => r.RewardCoin = v)
        .Int(nameof(RewardObjectNo), r => r.RewardObjectNo, (r, v) => r.RewardObjectNo = v)
        .Int(nameof(RewardAmount), r => r.RewardAmount, (r, v) => r.RewardAmount = v)
        .Int(nameof(RewardExp), r => r.RewardExp, (r, v) => r.RewardExp = v);

    public int QuestNo { get; set; }
    public int RewardGold { get; set; }
    public int RewardCash { get; set; }
    public int RewardLove { get; set; }
    public int RewardCoin { get; set; }
    public int RewardObjectNo { get; set; }
    public int RewardAmount { get; set; }
    public int RewardExp { get; set; }
}
