/*
 * Serves special quest list rows in file order, narrowed step by step: the whole table, one type,
 * or one chapter of a type.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.SpecialQuestListData"/> rows.</summary>
public sealed class SpecialQuestListData : DataTableBase<DataForm.SpecialQuestListData>
{
    /// <summary>
    /// A view of the table's own rows, unlike the filtered overloads, which build new lists.
    /// </summary>
    public IReadOnlyList<DataForm.SpecialQuestListData> GetList() => Rows;

    /// <summary>
    /// Takes in every chapter of the type.
    /// </summary>
    public List<DataForm.SpecialQuestListData> GetList(int type) =>
        FindAll(type, static (row, key) => row.QuestType == key);

    /// <summary>
    /// Both must match, as the same chapter number may occur under other types; empty when none do.
    /// </summary>
    public List<DataForm.SpecialQuestListData> GetList(int type, int chapter) =>
        FindAll((type, chapter), static (row, key) => row.QuestType == key.type && row.Chapter == key.chapter);
}
