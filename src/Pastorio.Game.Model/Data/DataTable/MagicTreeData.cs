namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.MagicTreeData"/> rows.</summary>
public sealed class MagicTreeData : DataTableBase<DataForm.MagicTreeData>
{
    public DataForm.MagicTreeData? GetData(int productNo, int lv) =>
        FindByKey((productNo, lv), static row => (row.BuildingNo, row.Lv));

    /// <summary>The next level's row; at the top level (no next row) the level's own row; nothing when neither exists.</summary>
    public DataForm.MagicTreeData? GetNextLvData(int productNo, int lv) =>
        GetData(productNo, lv + 1) ?? GetData(productNo, lv);
}
