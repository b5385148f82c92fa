/*
 * Looks up the row for a squirrel type and level.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.SquirrelHouseData"/> rows.</summary>
public sealed class SquirrelHouseData : DataTableBase<DataForm.SquirrelHouseData>
{
    /// <summary>
    /// Both keys must match; null otherwise.
    /// </summary>
    public DataForm.SquirrelHouseData? GetData(int type, int lv) =>
        FindFirst((type, lv), static (row, key) => row.SquirrelType == key.type && row.Lv == key.lv);
}
