/*
 * Serves object collections by number or as a whole.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.ObjectCollectionData"/> rows.</summary>
public sealed class ObjectCollectionData : DataTableBase<DataForm.ObjectCollectionData>
{
    public DataForm.ObjectCollectionData? GetData(int collectionNo) =>
        FindFirst(collectionNo, static (row, key) => row.CollectionNo == key);

    /// <summary>
    /// Shares the table's row objects, so changing a row changes it for every reader.
    /// </summary>
    public IReadOnlyList<DataForm.ObjectCollectionData> GetList() => Rows;
}
