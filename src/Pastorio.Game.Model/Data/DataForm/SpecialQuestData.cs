/*
 * Declares only its quest type and chapter; the reward columns are added to the map by
 * RewardCurrencies and RewardObject, and their properties come from the reward base class.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per series and chapter.</summary>
public sealed class SpecialQuestData : BaseRewardDataForm, IRowRecord<SpecialQuestData>
{
    public static RowMap<SpecialQuestData> RowMap { get; } = new RowMap<SpecialQuestData>("DataForm.SpecialQuestData")
        .Int(nameof(QuestType), r => r.QuestType, (r, v) => r.QuestType = v)
        .Int(nameof(Chapter), r => r.Chapter, (r, v) => r.Chapter = v)
        .RewardCurrencies()
        .RewardObject();

    public int QuestType { get; set; }
    public int Chapter { get; set; }
}
