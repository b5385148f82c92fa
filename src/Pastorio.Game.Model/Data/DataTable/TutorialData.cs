namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TutorialData"/> rows; the client loads it but reads none of its rows.</summary>
public sealed class TutorialData : DataTableBase<DataForm.TutorialData>
{
}
