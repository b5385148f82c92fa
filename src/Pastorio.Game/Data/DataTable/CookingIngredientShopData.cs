/*
 * Looks up an ingredient's shop row by product number.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.CookingIngredientShopData"/> rows.</summary>
public sealed class CookingIngredientShopData : DataTableBase<DataForm.CookingIngredientShopData>
{
    /// <summary>
    /// Null when the table does not list the product.
    /// </summary>
    public DataForm.CookingIngredientShopData? GetData(int productNo) =>
        FindFirst(productNo, static (row, key) => row.ProductNo == key);
}
