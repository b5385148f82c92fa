namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.QuestRewardData"/> rows.</summary>
public sealed class QuestRewardData : DataTableBase<DataForm.QuestRewardData>
{
    public DataForm.QuestRewardData? GetData(int questNo) =>
        FindByKey(questNo, static row => row.QuestNo);
}
