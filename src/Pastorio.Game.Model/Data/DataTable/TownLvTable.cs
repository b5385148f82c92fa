namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownLvTable"/> rows.</summary>
public sealed class TownLvTable : DataTableBase<DataForm.TownLvTable>
{
    public DataForm.TownLvTable? GetData(int lv) =>
        FindByKey(lv, static row => row.TownLv);

    /// <summary>The row of the level after the current one; nothing at the top level.</summary>
    public DataForm.TownLvTable? GetNextLvData(int currentLv) => GetData(currentLv + 1);
}
