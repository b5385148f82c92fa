/*
 * Relates a valley upgrade level to animal points, sanctum points and a tile count, mapped as
 * integers to DataForm.ValleyMapTileUpgradeData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>Valley upgrade levels.</summary>
public sealed class ValleyMapTileUpgradeData : BaseDataForm, IRowRecord<ValleyMapTileUpgradeData>
{
    public static RowMap<ValleyMapTileUpgradeData> RowMap { get; } = new RowMap<ValleyMapTileUpgradeData>("DataForm.ValleyMapTileUpgradeData")
        .Int(nameof(UpgradeLv), r => r.UpgradeLv, (r, v) => r.UpgradeLv = v)
        .Int(nameof(NeedAnimalPoint), r => r.NeedAnimalPoint, (r, v) => r.NeedAnimalPoint = v)
        .Int(nameof(SanctumPoint), r => r.SanctumPoint, (r, v) => r.SanctumPoint = v)
        .Int(nameof(AvailableTileCount), r => r.AvailableTileCount, (r, v) => r.AvailableTileCount = v);

    public int UpgradeLv { get; set; }
    /// <summary>
    /// A threshold kept as data; the check against a player's points happens outside this class.
    /// </summary>
    public int NeedAnimalPoint { get; set; }
    public int SanctumPoint { get; set; }
    /// <summary>
    /// Nothing here says whether it is a running total or an increase.
    /// </summary>
    public int AvailableTileCount { get; set; }
}
