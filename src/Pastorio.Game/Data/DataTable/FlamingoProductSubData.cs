namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.FlamingoProductSubData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class FlamingoProductSubData : DataTableBase<DataForm.FlamingoProductSubData>
{
}
