namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.GiftBoxData"/> rows.</summary>
public sealed class GiftBoxData : DataTableBase<DataForm.GiftBoxData>
{
    public DataForm.GiftBoxData? GetData(int productNo) =>
        FindFirst(productNo, static (row, key) => row.ProductNo == key);
}
