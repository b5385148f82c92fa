/*
 * Describes a quest by number, places it in a quest type and chapter, and gives it an action
 * count, all mapped to DataForm.SpecialQuestListData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per quest.</summary>
public sealed class SpecialQuestListData : BaseDataForm, IRowRecord<SpecialQuestListData>
{
    public static RowMap<SpecialQuestListData> RowMap { get; } = new RowMap<SpecialQuestListData>("DataForm.SpecialQuestListData")
        .Int(nameof(QuestNo), r => r.QuestNo, (r, v) => r.QuestNo = v)
        .Int(nameof(QuestType), r => r.QuestType, (r, v) => r.QuestType = v)
        .Int(nameof(Chapter), r => r.Chapter, (r, v) => r.Chapter = v)
        .Int(nameof(MaxActionCount), r => r.MaxActionCount, (r, v) => r.MaxActionCount = v);

    public int QuestNo { get; set; }
    /// <summary>
    /// Together with Chapter this uses the same two column names as SpecialQuestData, whose rows
    /// are kept per such pair.
    /// </summary>
    public int QuestType { get; set; }
    public int Chapter { get; set; }
    public int MaxActionCount { get; set; }
}
