namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.QuestTargetData"/> rows.</summary>
public sealed class QuestTargetData : DataTableBase<DataForm.QuestTargetData>
{
    public DataForm.QuestTargetData? GetData(int questNo) =>
        FindByKey(questNo, static row => row.QuestNo);
}
