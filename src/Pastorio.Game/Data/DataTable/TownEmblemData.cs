/*
 * Serves emblem rows by product, by type or as a whole.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.TownEmblemData"/> rows.</summary>
public sealed class TownEmblemData : DataTableBase<DataForm.TownEmblemData>
{
    public DataForm.TownEmblemData? GetData(int productNo) =>
        FindFirst(productNo, static (row, key) => row.ProductNo == key);

    /// <summary>
    /// A fresh list in file order, which the caller may sort without disturbing the table.
    /// </summary>
    public List<DataForm.TownEmblemData> GetListByType(int type) =>
        FindAll(type, static (row, key) => row.EmblemType == key);

    public IReadOnlyList<DataForm.TownEmblemData> GetList() => Rows;
}
