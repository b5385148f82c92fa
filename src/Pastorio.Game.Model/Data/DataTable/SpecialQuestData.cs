/*
 * Serves special quest rows, whole or narrowed to a quest type.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.SpecialQuestData"/> rows.</summary>
public sealed class SpecialQuestData : DataTableBase<DataForm.SpecialQuestData>
{
    /// <summary>
    /// A read-only view; sorting needs a copy.
    /// </summary>
    public IReadOnlyList<DataForm.SpecialQuestData> GetList() => Rows;

    /// <summary>
    /// A new list in file order that the caller may change, empty for an unknown type.
    /// </summary>
    public List<DataForm.SpecialQuestData> GetList(int type) =>
        FindAll(type, static (row, key) => row.QuestType == key);
}
