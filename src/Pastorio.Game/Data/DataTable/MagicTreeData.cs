namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.MagicTreeData"/> rows.</summary>
public sealed class MagicTreeData : DataTableBase<DataForm.MagicTreeData>
{
    public DataForm.MagicTreeData? GetData(int productNo, int lv) =>
        FindFirst((productNo, lv), static (row, key) => row.BuildingNo == key.productNo && row.Lv == key.lv);

    /// <summary>The next level's row; at the top level (no next row) the level's own row; nothing when neither exists.</summary>
    public DataForm.MagicTreeData? GetNextLvData(int productNo, int lv) =>
        GetData(productNo, lv + 1) ?? GetData(productNo, lv);
}
