/*
 * Holds one level of the adventure house as four numbers, with a static map that links each column
 * name to its property.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One level of the adventure house.</summary>
public sealed class AdventureLvTable : BaseDataForm, IRowRecord<AdventureLvTable>
{
    /// <summary>
    /// A new column needs both a property and an entry in this chain; a property without an entry
    /// is unknown to the map and keeps its default of 0.
    /// </summary>
    public static RowMap<AdventureLvTable> RowMap { get; } = new RowMap<AdventureLvTable>("DataForm.AdventureLvTable")
        .Int(nameof(AdventureLv), r => r.AdventureLv, (r, v) => r.AdventureLv = v)
        .Int(nameof(SlotCount), r => r.SlotCount, (r, v) => r.SlotCount = v)
        .Int(nameof(AnimalCount), r => r.AnimalCount, (r, v) => r.AnimalCount = v)
        .Int(nameof(BuyCash), r => r.BuyCash, (r, v) => r.BuyCash = v);

    public int AdventureLv { get; set; }
    public int SlotCount { get; set; }
    public int AnimalCount { get; set; }
    public int BuyCash { get; set; }
}
