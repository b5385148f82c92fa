namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.BreedingNoticeData"/> rows.</summary>
public sealed class BreedingNoticeData : DataTableBase<DataForm.BreedingNoticeData>
{
    /// <summary>The breeding event is on while the table has rows.</summary>
    public bool IsEnableEvent() => _dataList.Count > 0;

    public IReadOnlyList<DataForm.BreedingNoticeData> GetList() => Rows;

    /// <summary>A new list of the entries that produce the animal, in file order.</summary>
    public List<DataForm.BreedingNoticeData> GetList(int animalNo) =>
        FindAll(animalNo, static (row, key) => row.NewAnimalNo == key);
}
