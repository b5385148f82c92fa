/*
 * Finds an ingredient row by number through the inherited key index.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.CookingIngredientData"/> rows.</summary>
public sealed class CookingIngredientData : DataTableBase<DataForm.CookingIngredientData>
{
    /// <summary>
    /// The product number is matched against IngredientNo; null when no row has it.
    /// </summary>
    public DataForm.CookingIngredientData? GetData(int productNo) =>
        FindByKey(productNo, static row => row.IngredientNo);
}
