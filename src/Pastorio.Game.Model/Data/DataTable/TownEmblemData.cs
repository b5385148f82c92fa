/*
 * Serves town emblem rows by product through the key index, by emblem type through a scan, or as a
 * whole.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownEmblemData"/> rows.</summary>
public sealed class TownEmblemData : DataTableBase<DataForm.TownEmblemData>
{
    /// <summary>
    /// Null when the product has no emblem row.
    /// </summary>
    public DataForm.TownEmblemData? GetData(int productNo) =>
        FindByKey(productNo, static row => row.ProductNo);

    /// <summary>
    /// A new list in file order, empty when no emblem has the type.
    /// </summary>
    public List<DataForm.TownEmblemData> GetListByType(int type) =>
        FindAll(type, static (row, key) => row.EmblemType == key);

    /// <summary>
    /// A read-only view, not a copy.
    /// </summary>
    public IReadOnlyList<DataForm.TownEmblemData> GetList() => Rows;
}
