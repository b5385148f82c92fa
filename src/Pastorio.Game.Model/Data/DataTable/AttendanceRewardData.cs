/*
 * Reads attendance rewards by type, as a list or for one day.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AttendanceRewardData"/> rows.</summary>
public sealed class AttendanceRewardData : DataTableBase<DataForm.AttendanceRewardData>
{
    public List<DataForm.AttendanceRewardData> GetList(int type) =>
        FindAll(type, static (row, key) => row.AttendanceType == key);

    /// <summary>
    /// The date is compared with the row's Day as a plain number, not as a calendar date.
    /// </summary>
    public DataForm.AttendanceRewardData? GetData(int type, int date) =>
        FindByKey((type, date), static row => (row.AttendanceType, row.Day));
}
