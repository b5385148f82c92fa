namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.BreedingNoticeData"/> rows.</summary>
public sealed class BreedingNoticeData : DataTableBase<DataForm.BreedingNoticeData>
{
    /// <summary>The breeding event is on while the table has rows.</summary>
    public bool IsEnableEvent() => _dataList.Count > 0;

    public IReadOnlyList<DataForm.BreedingNoticeData> GetList() => Rows;
}
