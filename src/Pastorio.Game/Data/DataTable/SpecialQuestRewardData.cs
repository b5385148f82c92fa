/*
 * Looks up a special quest's reward row.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.SpecialQuestRewardData"/> rows.</summary>
public sealed class SpecialQuestRewardData : DataTableBase<DataForm.SpecialQuestRewardData>
{
    /// <summary>
    /// One row at most comes back, even if several share the quest number.
    /// </summary>
    public DataForm.SpecialQuestRewardData? GetData(int questNo) =>
        FindFirst(questNo, static (row, key) => row.QuestNo == key);
}
