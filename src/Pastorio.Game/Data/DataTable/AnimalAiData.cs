namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AnimalAiData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class AnimalAiData : DataTableBase<DataForm.AnimalAiData>
{
}
