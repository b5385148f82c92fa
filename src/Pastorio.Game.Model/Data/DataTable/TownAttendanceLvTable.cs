namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownAttendanceLvTable"/> rows.</summary>
public sealed class TownAttendanceLvTable : DataTableBase<DataForm.TownAttendanceLvTable>
{
    public DataForm.TownAttendanceLvTable? GetData(int lv) =>
        FindByKey(lv, static row => row.Lv);
}
