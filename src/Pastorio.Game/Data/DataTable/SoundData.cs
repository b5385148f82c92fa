namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.SoundData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class SoundData : DataTableBase<DataForm.SoundData>
{
}
