/*
 * Serves mission goals by type, as a list or one step at a time.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownMissionGoalDataNew"/> rows.</summary>
public sealed class TownMissionGoalDataNew : DataTableBase<DataForm.TownMissionGoalDataNew>
{
    /// <summary>
    /// Steps come in file order, not sorted by MissionStep.
    /// </summary>
    public List<DataForm.TownMissionGoalDataNew> GetDataList(int type) =>
        FindAll(type, static (row, key) => row.MissionType == key);

    /// <summary>
    /// Null when the type lacks that step.
    /// </summary>
    public DataForm.TownMissionGoalDataNew? GetData(int type, int step) =>
        FindFirst((type, step), static (row, key) => row.MissionType == key.type && row.MissionStep == key.step);
}
