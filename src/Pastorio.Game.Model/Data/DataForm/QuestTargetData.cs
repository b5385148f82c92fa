/*
 * Holds a quest's target numbers and a set of int columns for farm, beach, toy, zoo, valley and
 * turtle. QuestNo joins the row to its rewards in QuestRewardData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per quest.</summary>
public sealed class QuestTargetData : BaseDataForm, IRowRecord<QuestTargetData>
{
    public static RowMap<QuestTargetData> RowMap { get; } = new RowMap<QuestTargetData>("DataForm.QuestTargetData")
        .Int(nameof(QuestNo), r => r.QuestNo, (r, v) => r.QuestNo = v)
        .Int(nameof(TargetNo), r => r.TargetNo, (r, v) => r.TargetNo = v)
        .Int(nameof(DrawTargetNo), r => r.DrawTargetNo, (r, v) => r.DrawTargetNo = v)
        .Int(nameof(Farm), r => r.Farm, (r, v) => r.Farm = v)
        .Int(nameof(Beach), r => r.Beach, (r, v) => r.Beach = v)
        .Int(nameof(Toy), r => r.Toy, (r, v) => r.Toy = v)
        .Int(nameof(Zoo), r => r.Zoo, (r, v) => r.Zoo = v)
        .Int(nameof(Valley), r => r.Valley, (r, v) => r.Valley = v)
        .Int(nameof(Turtle), r => r.Turtle, (r, v) => r.Turtle = v);

    public int QuestNo { get; set; }
    public int TargetNo { get; set; }
    /// <summary>
    /// A separate column from TargetNo, with no fallback between them here, so a zero in one isn't
    /// filled from the other.
    /// </summary>
    public int DrawTargetNo { get; set; }
    /// <summary>
    /// These six are ints, not bools, and the map passes their values on unchanged.
    /// </summary>
    public int Farm { get; set; }
    public int Beach { get; set; }
    public int Toy { get; set; }
    public int Zoo { get; set; }
    public int Valley { get; set; }
    public int Turtle { get; set; }
}
