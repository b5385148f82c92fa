namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TileData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class TileData : DataTableBase<DataForm.TileData>
{
}
