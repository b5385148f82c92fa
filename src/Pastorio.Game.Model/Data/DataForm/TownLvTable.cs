/*
 * Sets a score and a resident maximum against a town level, mapped as integers to
 * DataForm.TownLvTable.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per town level.</summary>
public sealed class TownLvTable : BaseDataForm, IRowRecord<TownLvTable>
{
    public static RowMap<TownLvTable> RowMap { get; } = new RowMap<TownLvTable>("DataForm.TownLvTable")
        .Int(nameof(TownLv), r => r.TownLv, (r, v) => r.TownLv = v)
        .Int(nameof(NeedScore), r => r.NeedScore, (r, v) => r.NeedScore = v)
        .Int(nameof(MaxResidentCount), r => r.MaxResidentCount, (r, v) => r.MaxResidentCount = v);

    public int TownLv { get; set; }
    /// <summary>
    /// Whether scores rise with the level depends on the data, as this class compares no rows.
    /// </summary>
    public int NeedScore { get; set; }
    public int MaxResidentCount { get; set; }
}
