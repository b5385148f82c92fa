/*
 * Defines one mission of a lucky bag event: its action code, action count, up to three target
 * numbers and how it is pictured. EventNo ties it to a LuckyBagEventData row. Progress isn't kept
 * here, only the mission's fixed values.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per mission of a lucky bag event.</summary>
public sealed class LuckyBagMissionData : BaseDataForm, IRowRecord<LuckyBagMissionData>
{
    public static RowMap<LuckyBagMissionData> RowMap { get; } = new RowMap<LuckyBagMissionData>("DataForm.LuckyBagMissionData")
        .Int(nameof(EventNo), r => r.EventNo, (r, v) => r.EventNo = v)
        .Int(nameof(MissionNo), r => r.MissionNo, (r, v) => r.MissionNo = v)
        .Int(nameof(MissionOrder), r => r.MissionOrder, (r, v) => r.MissionOrder = v)
        .Int(nameof(ActionCodeNo), r => r.ActionCodeNo, (r, v) => r.ActionCodeNo = v)
        .Int(nameof(MaxActionCount), r => r.MaxActionCount, (r, v) => r.MaxActionCount = v)
        .Int(nameof(TargetNo1), r => r.TargetNo1, (r, v) => r.TargetNo1 = v)
        .Int(nameof(TargetNo2), r => r.TargetNo2, (r, v) => r.TargetNo2 = v)
        .Int(nameof(TargetNo3), r => r.TargetNo3, (r, v) => r.TargetNo3 = v)
        .Int(nameof(AniNo), r => r.AniNo, (r, v) => r.AniNo = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v);

    public int EventNo { get; set; }
    public int MissionNo { get; set; }
    /// <summary>
    /// Order is a column of its own, separate from MissionNo, so neither number can be taken for
    /// the other.
    /// </summary>
    public int MissionOrder { get; set; }
    public int ActionCodeNo { get; set; }
    public int MaxActionCount { get; set; }
    /// <summary>
    /// The targets are three fixed columns, not a list; a fourth would need both a new property and
    /// a new map step.
    /// </summary>
    public int TargetNo1 { get; set; }
    public int TargetNo2 { get; set; }
    public int TargetNo3 { get; set; }
    public int AniNo { get; set; }
    public string? ImageFileName { get; set; }
}
