namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.QuestRewardData"/> rows.</summary>
public sealed class QuestRewardData : DataTableBase<DataForm.QuestRewardData>
{
    public DataForm.QuestRewardData? GetData(int questNo) =>
        FindFirst(questNo, static (row, key) => row.QuestNo == key);
}
