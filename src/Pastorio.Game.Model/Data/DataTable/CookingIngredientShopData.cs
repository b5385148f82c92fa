/*
 * Finds an ingredient's shop row by product number through the inherited key index.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.CookingIngredientShopData"/> rows.</summary>
public sealed class CookingIngredientShopData : DataTableBase<DataForm.CookingIngredientShopData>
{
    /// <summary>
    /// Null when the product has no row here.
    /// </summary>
    public DataForm.CookingIngredientShopData? GetData(int productNo) =>
        FindByKey(productNo, static row => row.ProductNo);
}
