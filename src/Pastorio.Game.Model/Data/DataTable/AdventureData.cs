namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AdventureData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class AdventureData : DataTableBase<DataForm.AdventureData>
{
}
