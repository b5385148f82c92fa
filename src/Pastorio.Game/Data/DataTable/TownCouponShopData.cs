/*
 * Looks up a coupon shop row by product number.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownCouponShopData"/> rows.</summary>
public sealed class TownCouponShopData : DataTableBase<DataForm.TownCouponShopData>
{
    /// <summary>
    /// Null when the shop table lacks the product.
    /// </summary>
    public DataForm.TownCouponShopData? GetData(int productNo) =>
        FindFirst(productNo, static (row, key) => row.ProductNo == key);
}
