/*
 * Links a quest number to two target numbers, mapped to DataForm.SpecialQuestTargetData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per quest.</summary>
public sealed class SpecialQuestTargetData : BaseDataForm, IRowRecord<SpecialQuestTargetData>
{
    public static RowMap<SpecialQuestTargetData> RowMap { get; } = new RowMap<SpecialQuestTargetData>("DataForm.SpecialQuestTargetData")
        .Int(nameof(QuestNo), r => r.QuestNo, (r, v) => r.QuestNo = v)
        .Int(nameof(TargetNo), r => r.TargetNo, (r, v) => r.TargetNo = v)
        .Int(nameof(DrawTargetNo), r => r.DrawTargetNo, (r, v) => r.DrawTargetNo = v);

    public int QuestNo { get; set; }
    public int TargetNo { get; set; }
    /// <summary>
    /// Stored separately from TargetNo, so the two may differ in one row; changing one does not
    /// update the other.
    /// </summary>
    public int DrawTargetNo { get; set; }
}
