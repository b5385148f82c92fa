/*
 * Pairs a ship number with a fish number and a ship level as plain integers, and ties them to the
 * DataForm.ShipShop table through one static row map.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per ship and fish.</summary>
public sealed class ShipShop : BaseDataForm, IRowRecord<ShipShop>
{
    public static RowMap<ShipShop> RowMap { get; } = new RowMap<ShipShop>("DataForm.ShipShop")
        .Int(nameof(ShipNo), r => r.ShipNo, (r, v) => r.ShipNo = v)
        .Int(nameof(FishNo), r => r.FishNo, (r, v) => r.FishNo = v)
        .Int(nameof(ShipLimitLv), r => r.ShipLimitLv, (r, v) => r.ShipLimitLv = v);

    public int ShipNo { get; set; }
    public int FishNo { get; set; }
    public int ShipLimitLv { get; set; }
}
