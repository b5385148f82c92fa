/*
 * Describes one recipe: up to two ingredients with their amounts, the dish it makes and its chance
 * of success. Once the static map has filled a row, IsOffered decides whether the player gets to
 * see it and GetProbability works out the chance with a spice. Both only read the row and take the
 * player's side, held books or spice, as an argument.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per recipe.</summary>
public sealed class CookingRecipeData : BaseDataForm, IRowRecord<CookingRecipeData>
{
    public static RowMap<CookingRecipeData> RowMap { get; } = new RowMap<CookingRecipeData>("DataForm.CookingRecipeData")
        .Int(nameof(RecipeNo), r => r.RecipeNo, (r, v) => r.RecipeNo = v)
        .Int(nameof(Grade), r => r.Grade, (r, v) => r.Grade = v)
        .Int(nameof(OrderNo), r => r.OrderNo, (r, v) => r.OrderNo = v)
        .Int(nameof(IngredientNo1), r => r.IngredientNo1, (r, v) => r.IngredientNo1 = v)
        .Int(nameof(IngredientNo2), r => r.IngredientNo2, (r, v) => r.IngredientNo2 = v)
        .Int(nameof(IngredientAmount1), r => r.IngredientAmount1, (r, v) => r.IngredientAmount1 = v)
        .Int(nameof(IngredientAmount2), r => r.IngredientAmount2, (r, v) => r.IngredientAmount2 = v)
        .Int(nameof(CookingNo), r => r.CookingNo, (r, v) => r.CookingNo = v)
        .Int(nameof(BaseProbability), r => r.BaseProbability, (r, v) => r.BaseProbability = v)
        .Int(nameof(IsHiddenRecipe), r => r.IsHiddenRecipe, (r, v) => r.IsHiddenRecipe = v)
        .Int(nameof(RecipeBookNo), r => r.RecipeBookNo, (r, v) => r.RecipeBookNo = v)
        .Int(nameof(CookingProperty), r => r.CookingProperty, (r, v) => r.CookingProperty = v)
        .Int(nameof(AnimationNo), r => r.AnimationNo, (r, v) => r.AnimationNo = v);

    public int RecipeNo { get; set; }
    public int Grade { get; set; }
    public int OrderNo { get; set; }
    /// <summary>
    /// Ingredient numbers and amounts are matched by their suffix: IngredientAmount1 belongs to
    /// IngredientNo1 and IngredientAmount2 to IngredientNo2.
    /// </summary>
    public int IngredientNo1 { get; set; }
    public int IngredientNo2 { get; set; }
    public int IngredientAmount1 { get; set; }
    public int IngredientAmount2 { get; set; }
    public int CookingNo { get; set; }
    /// <summary>
    /// In percent; GetProbability returns it unchanged when the spice is null.
    /// </summary>
    public int BaseProbability { get; set; }
    /// <summary>
    /// Only 0 means not hidden. With 1, IsOffered(0) is false and IsOffered(1) is true, whichever
    /// book is held, since RecipeBookNo is not compared there.
    /// </summary>
    public int IsHiddenRecipe { get; set; }
    public int RecipeBookNo { get; set; }
    public int CookingProperty { get; set; }
    public int AnimationNo { get; set; }

    /// <summary>The success chance in percent: the base chance plus the chosen spice's bonus, if any.</summary>
    public int GetProbability(CookingIngredientData? spice) => BaseProbability + (spice?.BonusProbability ?? 0);

    /// <summary>Whether the recipe is offered: always when not hidden, a hidden one only while a recipe book is held.</summary>
    public bool IsOffered(int heldRecipeBooks) => IsHiddenRecipe == 0 || heldRecipeBooks > 0;
}
