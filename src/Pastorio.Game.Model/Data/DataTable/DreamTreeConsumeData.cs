namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.DreamTreeConsumeData"/> rows.</summary>
public sealed class DreamTreeConsumeData : DataTableBase<DataForm.DreamTreeConsumeData>
{
    public IReadOnlyList<DataForm.DreamTreeConsumeData> GetList() => Rows;
}
