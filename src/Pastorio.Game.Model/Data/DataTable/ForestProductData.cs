/*
 * Finds the row of a forest product at a given level through the inherited key index.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.ForestProductData"/> rows.</summary>
public sealed class ForestProductData : DataTableBase<DataForm.ForestProductData>
{
    /// <summary>
    /// Null unless one row matches both product and level.
    /// </summary>
    public DataForm.ForestProductData? GetData(int productNo, int lv) =>
        FindByKey((productNo, lv), static row => (row.ProductNo, row.Lv));
}
