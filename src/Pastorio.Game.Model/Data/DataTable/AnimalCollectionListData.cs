namespace Pastorio.Data.DataTable;

/// <summary>The animals of each collection, by step.</summary>
public sealed class AnimalCollectionListData : DataTableBase<DataForm.AnimalCollectionListData>
{
    public List<DataForm.AnimalCollectionListData> GetList(int collectionNo) =>
        FindAll(collectionNo, static (row, key) => row.CollectionNo == key);

    /// <summary>The collection's row at that position (from 0) in file order; nothing when the index is negative or past the end.</summary>
    public DataForm.AnimalCollectionListData? GetData(int collectionNo, int index)
    {
        if (index < 0)
        {
            return null;
        }

        var position = 0;
        foreach (var row in _dataList)
        {
            if (row.CollectionNo != collectionNo)
            {
                continue;
            }

            if (position == index)
            {
                return row;
            }

            position++;
        }

        return null;
    }

    /// <summary>The animals of that step and of every step before it, in file order.</summary>
    public List<DataForm.AnimalCollectionListData> GetList(int collectionNo, int stepNo) =>
        FindAll((collectionNo, stepNo), static (row, key) => row.CollectionNo == key.collectionNo && row.StepNo <= key.stepNo);

    /// <summary>The collection the animal belongs to; 0 when none.</summary>
    public int GetCollectionNo(int productNo) =>
        FindByKey(productNo, static row => row.AnimalNo)?.CollectionNo ?? 0;
}
