/*
 * Describes a recipe book as an inventory item with its artwork. It does not list the recipes it
 * opens: the link runs the other way, through the RecipeBookNo that a CookingRecipeData row
 * carries, so finding them means searching the recipes.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per recipe book.</summary>
public sealed class CookingRecipeBookData : BaseDataForm, IRowRecord<CookingRecipeBookData>
{
    public static RowMap<CookingRecipeBookData> RowMap { get; } = new RowMap<CookingRecipeBookData>("DataForm.CookingRecipeBookData")
        .Int(nameof(RecipeBookNo), r => r.RecipeBookNo, (r, v) => r.RecipeBookNo = v)
        .Int(nameof(InventoryType), r => r.InventoryType, (r, v) => r.InventoryType = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v)
        .Int(nameof(AnimationNo), r => r.AnimationNo, (r, v) => r.AnimationNo = v);

    public int RecipeBookNo { get; set; }
    public int InventoryType { get; set; }
    public string? ImageFileName { get; set; }
    public int AnimationNo { get; set; }
}
