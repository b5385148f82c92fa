/*
 * Stores the five buff values and the sanctum points of one building at one level, with BuildingNo
 * and Lv together as the key.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One sanctum building at one level.</summary>
public sealed class SanctumData : BaseDataForm, IRowRecord<SanctumData>
{
    public static RowMap<SanctumData> RowMap { get; } = new RowMap<SanctumData>("DataForm.SanctumData")
        .Int(nameof(BuildingNo), r => r.BuildingNo, (r, v) => r.BuildingNo = v)
        .Int(nameof(Lv), r => r.Lv, (r, v) => r.Lv = v)
        .Int(nameof(Buff1), r => r.Buff1, (r, v) => r.Buff1 = v)
        .Int(nameof(Buff2), r => r.Buff2, (r, v) => r.Buff2 = v)
        .Int(nameof(Buff3), r => r.Buff3, (r, v) => r.Buff3 = v)
        .Int(nameof(Buff4), r => r.Buff4, (r, v) => r.Buff4 = v)
        .Int(nameof(Buff5), r => r.Buff5, (r, v) => r.Buff5 = v)
        .Int(nameof(SanctumPoint), r => r.SanctumPoint, (r, v) => r.SanctumPoint = v);

    public int BuildingNo { get; set; }
    public int Lv { get; set; }
    /// <summary>
    /// Each buff has its own numbered column, so its position carries meaning: a zero in Buff2
    /// leaves Buff3 where it is, and the values aren't packed together.
    /// </summary>
    public int Buff1 { get; set; }
    public int Buff2 { get; set; }
    public int Buff3 { get; set; }
    public int Buff4 { get; set; }
    public int Buff5 { get; set; }
    public int SanctumPoint { get; set; }
}
