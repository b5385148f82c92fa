namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownScoreTextData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class TownScoreTextData : DataTableBase<DataForm.TownScoreTextData>
{
}
