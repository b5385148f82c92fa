/*
 * Collects the rows that belong to one collection.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AnimalCollectionListData"/> rows.</summary>
public sealed class AnimalCollectionListData : DataTableBase<DataForm.AnimalCollectionListData>
{
    /// <summary>
    /// Builds a new list per call, empty when nothing matches.
    /// </summary>
    public List<DataForm.AnimalCollectionListData> GetList(int collectionNo) =>
        FindAll(collectionNo, static (row, key) => row.CollectionNo == key);
}
