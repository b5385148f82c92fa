/*
 * Gives a product number its coupon amount and town level limit, mapped as integers to
 * DataForm.TownCouponShopData.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per product sold for town coupons.</summary>
public sealed class TownCouponShopData : BaseDataForm, IRowRecord<TownCouponShopData>
{
    public static RowMap<TownCouponShopData> RowMap { get; } = new RowMap<TownCouponShopData>("DataForm.TownCouponShopData")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(TownCoupon), r => r.TownCoupon, (r, v) => r.TownCoupon = v)
        .Int(nameof(LimitTownLv), r => r.LimitTownLv, (r, v) => r.LimitTownLv = v);

    public int ProductNo { get; set; }
    public int TownCoupon { get; set; }
    /// <summary>
    /// Stored only; the comparison with a town's level has to be made by whoever uses the row.
    /// </summary>
    public int LimitTownLv { get; set; }
}
