namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.MagicTreeConsumeData"/> rows.</summary>
public sealed class MagicTreeConsumeData : DataTableBase<DataForm.MagicTreeConsumeData>
{
    public IReadOnlyList<DataForm.MagicTreeConsumeData> GetList() => Rows;
}
