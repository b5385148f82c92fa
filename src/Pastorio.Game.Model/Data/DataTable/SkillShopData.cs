namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.SkillShopData"/> rows.</summary>
public sealed class SkillShopData : DataTableBase<DataForm.SkillShopData>
{
    public DataForm.SkillShopData? GetData(int skillNo) =>
        FindByKey(skillNo, static row => row.SkillNo);
}
