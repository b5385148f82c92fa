/*
 * Finds a special quest's reward row by quest number through the inherited key index.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.SpecialQuestRewardData"/> rows.</summary>
public sealed class SpecialQuestRewardData : DataTableBase<DataForm.SpecialQuestRewardData>
{
    /// <summary>
    /// If a quest has several rows, only the first is returned; null when none.
    /// </summary>
    public DataForm.SpecialQuestRewardData? GetData(int questNo) =>
        FindByKey(questNo, static row => row.QuestNo);
}
