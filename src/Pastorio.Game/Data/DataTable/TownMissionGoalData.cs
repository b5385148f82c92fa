/*
 * Looks up a mission goal by difficulty.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownMissionGoalData"/> rows.</summary>
public sealed class TownMissionGoalData : DataTableBase<DataForm.TownMissionGoalData>
{
    /// <summary>
    /// Difficulty is the whole key, so a second row with the same value is never returned.
    /// </summary>
    public DataForm.TownMissionGoalData? GetData(int difficulty) =>
        FindFirst(difficulty, static (row, key) => row.MissionDifficulty == key);
}
