namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TileAnimalEffectivityData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class TileAnimalEffectivityData : DataTableBase<DataForm.TileAnimalEffectivityData>
{
}
