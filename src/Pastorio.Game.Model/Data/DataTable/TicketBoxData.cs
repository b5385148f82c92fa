namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TicketBoxData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class TicketBoxData : DataTableBase<DataForm.TicketBoxData>
{
}
