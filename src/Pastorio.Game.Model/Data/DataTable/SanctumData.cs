namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.SanctumData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class SanctumData : DataTableBase<DataForm.SanctumData>
{
}
