/*
 * Serves the rows keyed by collection count, singly or as a whole.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.EggDecorationCollectionData"/> rows.</summary>
public sealed class EggDecorationCollectionData : DataTableBase<DataForm.EggDecorationCollectionData>
{
    /// <summary>
    /// Matches the exact count, not a reached threshold: with rows for 5 and 10, a count of 7 gives
    /// null.
    /// </summary>
    public DataForm.EggDecorationCollectionData? GetData(int count) =>
        FindByKey(count, static row => row.CollectionCount);

    /// <summary>
    /// A read-only view in file order.
    /// </summary>
    public IReadOnlyList<DataForm.EggDecorationCollectionData> GetList() => Rows;
}
