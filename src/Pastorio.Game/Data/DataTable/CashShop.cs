namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.CashShop"/> rows.</summary>
public sealed class CashShop : DataTableBase<DataForm.CashShop>
{
    public DataForm.CashShop? GetData(int productNo) =>
        FindFirst(productNo, static (row, key) => row.ProductNo == key);
}
