/*
 * Finds one object's row within a collection, using both numbers as the key.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.ObjectCollectionSubData"/> rows.</summary>
public sealed class ObjectCollectionSubData : DataTableBase<DataForm.ObjectCollectionSubData>
{
    /// <summary>
    /// The object number alone is not enough, since the pair is compared; null when no row has
    /// both.
    /// </summary>
    public DataForm.ObjectCollectionSubData? GetData(int collectionNo, int objectNo) =>
        FindByKey((collectionNo, objectNo), static row => (row.CollectionNo, row.ObjectNo));
}
