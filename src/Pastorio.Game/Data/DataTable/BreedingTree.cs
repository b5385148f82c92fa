namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.BreedingTree"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class BreedingTree : DataTableBase<DataForm.BreedingTree>
{
}
