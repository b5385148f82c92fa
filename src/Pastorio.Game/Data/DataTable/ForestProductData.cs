/*
 * Looks up a forest product's row for one level.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.ForestProductData"/> rows.</summary>
public sealed class ForestProductData : DataTableBase<DataForm.ForestProductData>
{
    /// <summary>
    /// Product and level must both match exactly, else null.
    /// </summary>
    public DataForm.ForestProductData? GetData(int productNo, int lv) =>
        FindFirst((productNo, lv), static (row, key) => row.ProductNo == key.productNo && row.Lv == key.lv);
}
