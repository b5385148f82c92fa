namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.CookingAnimalData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class CookingAnimalData : DataTableBase<DataForm.CookingAnimalData>
{
}
