/*
 * Finds recipes by their own number or by the dish they make, or serves them all.
 */
namespace Pastorio.Data.DataTable;

/// <summary>The table of <see cref="DataForm.CookingRecipeData"/> rows.</summary>
public sealed class CookingRecipeData : DataTableBase<DataForm.CookingRecipeData>
{
    public DataForm.CookingRecipeData? GetData(int recipeNo) =>
        FindFirst(recipeNo, static (row, key) => row.RecipeNo == key);

    /// <summary>
    /// If several recipes share a CookingNo, the earliest row is returned.
    /// </summary>
    public DataForm.CookingRecipeData? GetDataByCookingNo(int cookingNo) =>
        FindFirst(cookingNo, static (row, key) => row.CookingNo == key);

    public IReadOnlyList<DataForm.CookingRecipeData> GetList() => Rows;
}
