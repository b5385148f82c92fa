namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownScoreTypeData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class TownScoreTypeData : DataTableBase<DataForm.TownScoreTypeData>
{
}
