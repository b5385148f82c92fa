/*
 * Gives an animal number its gold and experience figures, mapped to
 * DataForm.TileAnimalEffectivityData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>The hourly yield of one animal on tiles.</summary>
public sealed class TileAnimalEffectivityData : BaseDataForm, IRowRecord<TileAnimalEffectivityData>
{
    public static RowMap<TileAnimalEffectivityData> RowMap { get; } = new RowMap<TileAnimalEffectivityData>("DataForm.TileAnimalEffectivityData")
        .Int(nameof(AnimalNo), r => r.AnimalNo, (r, v) => r.AnimalNo = v)
        .Int(nameof(GoldPerHour), r => r.GoldPerHour, (r, v) => r.GoldPerHour = v)
        .Int(nameof(ExpPerHour), r => r.ExpPerHour, (r, v) => r.ExpPerHour = v);

    public int AnimalNo { get; set; }
    /// <summary>
    /// Whole numbers only: integer division to a per-minute rate drops the rest, so 90 / 60 gives
    /// 1, not 1.5.
    /// </summary>
    public int GoldPerHour { get; set; }
    public int ExpPerHour { get; set; }
}
