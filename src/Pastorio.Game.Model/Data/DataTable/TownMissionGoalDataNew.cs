namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownMissionGoalDataNew"/> rows.</summary>
public sealed class TownMissionGoalDataNew : DataTableBase<DataForm.TownMissionGoalDataNew>
{
    public List<DataForm.TownMissionGoalDataNew> GetDataList(int type) =>
        FindAll(type, static (row, key) => row.MissionType == key);

    public DataForm.TownMissionGoalDataNew? GetData(int type, int step) =>
        FindByKey((type, step), static row => (row.MissionType, row.MissionStep));

    /// <summary>The largest goal of the ladder, at least 0.</summary>
    public int GetMaxGoalPoint(int type)
    {
        int max = 0;
        foreach (var row in Rows)
        {
            if (row.MissionType == type && row.GoalPoint > max) max = row.GoalPoint;
        }

        return max;
    }

    /// <summary>The step being worked on at that score: the first whose goal is above it; null when every step is cleared.</summary>
    public DataForm.TownMissionGoalDataNew? GetCurrentMission(int type, int point) =>
        FindFirst((type, point), static (row, key) => row.MissionType == key.type && row.GoalPoint > key.point);

    /// <summary>The last step cleared at that score (goal at most the score), or null.</summary>
    public DataForm.TownMissionGoalDataNew? GetClearMission(int type, int point)
    {
        DataForm.TownMissionGoalDataNew? last = null;
        foreach (var row in Rows)
        {
            if (row.MissionType == type && row.GoalPoint <= point) last = row;
        }

        return last;
    }
}
