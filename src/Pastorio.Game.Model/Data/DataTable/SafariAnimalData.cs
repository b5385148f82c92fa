namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.SafariAnimalData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class SafariAnimalData : DataTableBase<DataForm.SafariAnimalData>
{
}
