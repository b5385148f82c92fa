/*
 * Finds recipes by their own number or by the dish they make, each through its own key index.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.CookingRecipeData"/> rows.</summary>
public sealed class CookingRecipeData : DataTableBase<DataForm.CookingRecipeData>
{
    /// <summary>
    /// Null when no recipe has the number.
    /// </summary>
    public DataForm.CookingRecipeData? GetData(int recipeNo) =>
        FindByKey(recipeNo, static row => row.RecipeNo);

    /// <summary>
    /// If several recipes share a dish, the first in file order wins.
    /// </summary>
    public DataForm.CookingRecipeData? GetDataByCookingNo(int cookingNo) =>
        FindByKey(cookingNo, static row => row.CookingNo);

    /// <summary>
    /// A read-only view, not a copy.
    /// </summary>
    public IReadOnlyList<DataForm.CookingRecipeData> GetList() => Rows;
}
