namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.FlamingoProductData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class FlamingoProductData : DataTableBase<DataForm.FlamingoProductData>
{
}
