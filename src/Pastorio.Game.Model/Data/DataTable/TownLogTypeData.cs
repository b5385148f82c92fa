namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownLogTypeData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class TownLogTypeData : DataTableBase<DataForm.TownLogTypeData>
{
}
