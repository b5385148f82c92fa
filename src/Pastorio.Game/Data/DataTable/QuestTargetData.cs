namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.QuestTargetData"/> rows.</summary>
public sealed class QuestTargetData : DataTableBase<DataForm.QuestTargetData>
{
    public DataForm.QuestTargetData? GetData(int questNo) =>
        FindFirst(questNo, static (row, key) => row.QuestNo == key);
}
