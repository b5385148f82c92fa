/*
 * Looks up the attendance row of one level.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownAttendanceLvTable"/> rows.</summary>
public sealed class TownAttendanceLvTable : DataTableBase<DataForm.TownAttendanceLvTable>
{
    /// <summary>
    /// Exact level match; null for an unlisted level.
    /// </summary>
    public DataForm.TownAttendanceLvTable? GetData(int lv) =>
        FindFirst(lv, static (row, key) => row.Lv == key);
}
