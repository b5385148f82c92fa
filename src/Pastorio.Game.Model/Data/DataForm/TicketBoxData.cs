/*
 * Keeps a ticket box's figures for a building number and level, and maps them to
 * DataForm.TicketBoxData with a getter and setter per column.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One ticket box building at one level.</summary>
public sealed class TicketBoxData : BaseDataForm, IRowRecord<TicketBoxData>
{
    public static RowMap<TicketBoxData> RowMap { get; } = new RowMap<TicketBoxData>("DataForm.TicketBoxData")
        .Int(nameof(BuildingNo), r => r.BuildingNo, (r, v) => r.BuildingNo = v)
        .Int(nameof(Lv), r => r.Lv, (r, v) => r.Lv = v)
        .Int(nameof(Effectivity), r => r.Effectivity, (r, v) => r.Effectivity = v)
        .Int(nameof(ZooPoint), r => r.ZooPoint, (r, v) => r.ZooPoint = v)
        .Int(nameof(TileLimitCount), r => r.TileLimitCount, (r, v) => r.TileLimitCount = v)
        .Int(nameof(BuildingLimitCount), r => r.BuildingLimitCount, (r, v) => r.BuildingLimitCount = v);

    /// <summary>
    /// Not enough to pick a row by itself, because the same building recurs at other levels; match
    /// Lv as well.
    /// </summary>
    public int BuildingNo { get; set; }
    public int Lv { get; set; }
    public int Effectivity { get; set; }
    public int ZooPoint { get; set; }
    /// <summary>
    /// Kept apart from BuildingLimitCount, so tiles and buildings have independent limits.
    /// </summary>
    public int TileLimitCount { get; set; }
    public int BuildingLimitCount { get; set; }
}
