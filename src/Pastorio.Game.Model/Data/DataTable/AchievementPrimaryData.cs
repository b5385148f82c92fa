/*
 * Looks up one achievement row by its number.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AchievementPrimaryData"/> rows.</summary>
public sealed class AchievementPrimaryData : DataTableBase<DataForm.AchievementPrimaryData>
{
    /// <summary>
    /// Gives null when no row carries that number.
    /// </summary>
    public DataForm.AchievementPrimaryData? GetData(int achievementNo) =>
        FindByKey(achievementNo, static row => row.AchievementNo);
}
