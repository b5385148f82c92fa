namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.MegaPhoneShopData"/> rows.</summary>
public sealed class MegaPhoneShopData : DataTableBase<DataForm.MegaPhoneShopData>
{
    public DataForm.MegaPhoneShopData? GetData(int productNo) =>
        FindByKey(productNo, static row => row.ProductNo);
}
