namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownMissionGoalData"/> rows.</summary>
public sealed class TownMissionGoalData : DataTableBase<DataForm.TownMissionGoalData>
{
    public DataForm.TownMissionGoalData? GetData(int difficulty) =>
        FindByKey(difficulty, static row => row.MissionDifficulty);

    /// <summary>The largest difficulty of the table, at least 0.</summary>
    public int GetMaxDiffculty()
    {
        int max = 0;
        foreach (var row in Rows)
        {
            if (row.MissionDifficulty > max) max = row.MissionDifficulty;
        }

        return max;
    }
}
