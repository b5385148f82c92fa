/*
 * Finds a special quest's target row by quest number through the inherited key index.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.SpecialQuestTargetData"/> rows.</summary>
public sealed class SpecialQuestTargetData : DataTableBase<DataForm.SpecialQuestTargetData>
{
    /// <summary>
    /// If a quest has several rows, only the first is returned; null when none.
    /// </summary>
    public DataForm.SpecialQuestTargetData? GetData(int questNo) =>
        FindByKey(questNo, static row => row.QuestNo);
}
