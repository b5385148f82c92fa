namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.BuffData"/> rows.</summary>
public sealed class BuffData : DataTableBase<DataForm.BuffData>
{
    public DataForm.BuffData? GetData(int productNo) =>
        FindByKey(productNo, static row => row.ProductNo);
}
