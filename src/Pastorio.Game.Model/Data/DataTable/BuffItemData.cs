namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.BuffItemData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class BuffItemData : DataTableBase<DataForm.BuffItemData>
{
}
