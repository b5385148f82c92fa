/*
 * Serves collection rows singly by number or as the whole table.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.AnimalCollectionPrimaryData"/> rows.</summary>
public sealed class AnimalCollectionPrimaryData : DataTableBase<DataForm.AnimalCollectionPrimaryData>
{
    /// <summary>
    /// Null when no row has the number.
    /// </summary>
    public DataForm.AnimalCollectionPrimaryData? GetData(int collectionNo) =>
        FindFirst(collectionNo, static (row, key) => row.CollectionNo == key);

    /// <summary>
    /// A view fetched before a reload keeps showing the old rows.
    /// </summary>
    public IReadOnlyList<DataForm.AnimalCollectionPrimaryData> GetList() => Rows;
}
