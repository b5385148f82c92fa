namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.LikeabilityShop"/> rows.</summary>
public sealed class LikeabilityShop : DataTableBase<DataForm.LikeabilityShop>
{
    public DataForm.LikeabilityShop? GetData(int productNo) =>
        FindByKey(productNo, static row => row.ProductNo);
}
