namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.ValleyMapTileUpgradeData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class ValleyMapTileUpgradeData : DataTableBase<DataForm.ValleyMapTileUpgradeData>
{
}
