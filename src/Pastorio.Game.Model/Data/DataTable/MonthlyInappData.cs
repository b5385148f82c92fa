namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.MonthlyInappData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class MonthlyInappData : DataTableBase<DataForm.MonthlyInappData>
{
}
