namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownCouponShopData"/> rows.</summary>
public sealed class TownCouponShopData : DataTableBase<DataForm.TownCouponShopData>
{
    public DataForm.TownCouponShopData? GetData(int productNo) =>
        FindByKey(productNo, static row => row.ProductNo);
}
