namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.GiftBoxSubData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class GiftBoxSubData : DataTableBase<DataForm.GiftBoxSubData>
{
}
