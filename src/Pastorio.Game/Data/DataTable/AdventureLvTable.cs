namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AdventureLvTable"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class AdventureLvTable : DataTableBase<DataForm.AdventureLvTable>
{
}
