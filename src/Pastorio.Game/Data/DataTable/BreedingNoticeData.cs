namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.BreedingNoticeData"/> rows.</summary>
public sealed class BreedingNoticeData : DataTableBase<DataForm.BreedingNoticeData>
{
    public IReadOnlyList<DataForm.BreedingNoticeData> GetList() => Rows;
}
