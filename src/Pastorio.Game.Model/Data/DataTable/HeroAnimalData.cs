namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.HeroAnimalData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class HeroAnimalData : DataTableBase<DataForm.HeroAnimalData>
{
}
