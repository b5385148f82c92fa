namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownBuffData"/> rows.</summary>
public sealed class TownBuffData : DataTableBase<DataForm.TownBuffData>
{
    public DataForm.TownBuffData? GetData(int productNo) =>
        FindByKey(productNo, static row => row.ProductNo);
}
