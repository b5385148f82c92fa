namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.ValleyMapTileData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class ValleyMapTileData : DataTableBase<DataForm.ValleyMapTileData>
{
}
