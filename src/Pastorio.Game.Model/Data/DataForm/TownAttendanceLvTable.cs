/*
 * Relates an attendance level to a maximum attendance count and a town score, mapped as integers
 * to DataForm.TownAttendanceLvTable.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per attendance level.</summary>
public sealed class TownAttendanceLvTable : BaseDataForm, IRowRecord<TownAttendanceLvTable>
{
    public static RowMap<TownAttendanceLvTable> RowMap { get; } = new RowMap<TownAttendanceLvTable>("DataForm.TownAttendanceLvTable")
        .Int(nameof(Lv), r => r.Lv, (r, v) => r.Lv = v)
        .Int(nameof(MaxAttendanceCount), r => r.MaxAttendanceCount, (r, v) => r.MaxAttendanceCount = v)
        .Int(nameof(TownScore), r => r.TownScore, (r, v) => r.TownScore = v);

    public int Lv { get; set; }
    /// <summary>
    /// A plain stored number: the setter neither clamps it nor compares it with other levels.
    /// </summary>
    public int MaxAttendanceCount { get; set; }
    public int TownScore { get; set; }
}
