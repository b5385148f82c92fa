namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AnimalSkillLvTable"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class AnimalSkillLvTable : DataTableBase<DataForm.AnimalSkillLvTable>
{
}
