/*
 * Finds the squirrel house row for a type and level through the inherited key index.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.SquirrelHouseData"/> rows.</summary>
public sealed class SquirrelHouseData : DataTableBase<DataForm.SquirrelHouseData>
{
    /// <summary>
    /// Null when the type has no row at that level.
    /// </summary>
    public DataForm.SquirrelHouseData? GetData(int type, int lv) =>
        FindByKey((type, lv), static row => (row.SquirrelType, row.Lv));
}
