/*
 * Ties a quest number to the reward columns that the base class supplies and that RewardCurrencies
 * and RewardObject add to the map.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per quest.</summary>
public sealed class SpecialQuestRewardData : BaseRewardDataForm, IRowRecord<SpecialQuestRewardData>
{
    public static RowMap<SpecialQuestRewardData> RowMap { get; } = new RowMap<SpecialQuestRewardData>("DataForm.SpecialQuestRewardData")
        .Int(nameof(QuestNo), r => r.QuestNo, (r, v) => r.QuestNo = v)
        .RewardCurrencies()
        .RewardObject();

    public int QuestNo { get; set; }
}
