/*
 * Describes one cooking ingredient, including its sale price, stall limits and the bonus it adds
 * when used as a spice. The static map fills the columns; IsEnableStall then reads the stall flag,
 * and CookingRecipeData.GetProbability reads BonusProbability.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per ingredient (spices included).</summary>
public sealed class CookingIngredientData : BaseDataForm, IRowRecord<CookingIngredientData>
{
    public static RowMap<CookingIngredientData> RowMap { get; } = new RowMap<CookingIngredientData>("DataForm.CookingIngredientData")
        .Int(nameof(IngredientNo), r => r.IngredientNo, (r, v) => r.IngredientNo = v)
        .Int(nameof(InventoryType), r => r.InventoryType, (r, v) => r.InventoryType = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v)
        .Int(nameof(AnimationNo), r => r.AnimationNo, (r, v) => r.AnimationNo = v)
        .Int(nameof(SellGold), r => r.SellGold, (r, v) => r.SellGold = v)
        .Int(nameof(BonusProbability), r => r.BonusProbability, (r, v) => r.BonusProbability = v)
        .Int(nameof(Stall), r => r.Stall, (r, v) => r.Stall = v)
        .Int(nameof(StallMaxAmount), r => r.StallMaxAmount, (r, v) => r.StallMaxAmount = v)
        .Int(nameof(StallMaxGoldPerUnit), r => r.StallMaxGoldPerUnit, (r, v) => r.StallMaxGoldPerUnit = v);

    public int IngredientNo { get; set; }
    public int InventoryType { get; set; }
    public string? ImageFileName { get; set; }
    public int AnimationNo { get; set; }
    public int SellGold { get; set; }
    /// <summary>
    /// Added as it stands to a recipe's base chance, so it must be in the same unit, percent: a
    /// base of 60 with a bonus of 15 gives 75.
    /// </summary>
    public int BonusProbability { get; set; }
    /// <summary>
    /// Compared with exactly 1 by IsEnableStall, so 0, the default, and 2 both keep the ingredient
    /// off the stall.
    /// </summary>
    public int Stall { get; set; }
    public int StallMaxAmount { get; set; }
    public int StallMaxGoldPerUnit { get; set; }

    /// <summary>Whether the ingredient may be registered for sale at the player's stall (the flag 1 alone allows it).</summary>
    public bool IsEnableStall() => Stall == 1;
}
