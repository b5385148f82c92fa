namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.GiftBoxData"/> rows.</summary>
public sealed class GiftBoxData : DataTableBase<DataForm.GiftBoxData>
{
    public DataForm.GiftBoxData? GetData(int productNo) =>
        FindByKey(productNo, static row => row.ProductNo);
}
