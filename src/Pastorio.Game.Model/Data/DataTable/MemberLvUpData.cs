namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.MemberLvUpData"/> rows.</summary>
public sealed class MemberLvUpData : DataTableBase<DataForm.MemberLvUpData>
{
    public DataForm.MemberLvUpData? GetData(int level) =>
        FindByKey(level, static row => row.Lv);
}
