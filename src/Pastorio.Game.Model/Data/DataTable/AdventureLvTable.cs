namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AdventureLvTable"/> rows.</summary>
public sealed class AdventureLvTable : DataTableBase<DataForm.AdventureLvTable>
{
    /// <summary>The row of the level after <paramref name="lv"/>, or nothing at the top level.</summary>
    public DataForm.AdventureLvTable? GetNextLvData(int lv) =>
        FindByKey(lv + 1, static row => row.AdventureLv);
}
