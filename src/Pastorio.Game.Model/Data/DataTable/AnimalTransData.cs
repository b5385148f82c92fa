namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AnimalTransData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class AnimalTransData : DataTableBase<DataForm.AnimalTransData>
{
}
