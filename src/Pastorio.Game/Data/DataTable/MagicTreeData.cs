namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.MagicTreeData"/> rows.</summary>
public sealed class MagicTreeData : DataTableBase<DataForm.MagicTreeData>
{
    public DataForm.MagicTreeData? GetData(int productNo, int lv) =>
        FindFirst((productNo, lv), static (row, key) => row.BuildingNo == key.productNo && row.Lv == key.lv);
}
