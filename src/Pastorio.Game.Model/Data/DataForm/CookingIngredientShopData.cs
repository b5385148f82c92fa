/*
 * Describes one ingredient pack: which ingredient it holds, how many, and what it costs in each of
 * four currencies. ProductNo identifies the pack and IngredientNo its content, so several packs
 * can sell the same ingredient in different amounts.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per ingredient pack sold in the shop.</summary>
public sealed class CookingIngredientShopData : BaseDataForm, IRowRecord<CookingIngredientShopData>
{
    public static RowMap<CookingIngredientShopData> RowMap { get; } = new RowMap<CookingIngredientShopData>("DataForm.CookingIngredientShopData")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(IngredientNo), r => r.IngredientNo, (r, v) => r.IngredientNo = v)
        .Int(nameof(Amount), r => r.Amount, (r, v) => r.Amount = v)
        .Int(nameof(BuyGold), r => r.BuyGold, (r, v) => r.BuyGold = v)
        .Int(nameof(BuyCash), r => r.BuyCash, (r, v) => r.BuyCash = v)
        .Int(nameof(BuyLove), r => r.BuyLove, (r, v) => r.BuyLove = v)
        .Int(nameof(BuyCoin), r => r.BuyCoin, (r, v) => r.BuyCoin = v)
        .Int(nameof(BonusAmount), r => r.BonusAmount, (r, v) => r.BonusAmount = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v)
        .Int(nameof(AnimationNo), r => r.AnimationNo, (r, v) => r.AnimationNo = v);

    public int ProductNo { get; set; }
    public int IngredientNo { get; set; }
    public int Amount { get; set; }
    public int BuyGold { get; set; }
    public int BuyCash { get; set; }
    public int BuyLove { get; set; }
    public int BuyCoin { get; set; }
    /// <summary>
    /// Kept apart from Amount and not added to it anywhere in the row, so a caller that needs the
    /// total given has to sum the two.
    /// </summary>
    public int BonusAmount { get; set; }
    /// <summary>
    /// Null until assigned, so check it before loading an image.
    /// </summary>
    public string? ImageFileName { get; set; }
    public int AnimationNo { get; set; }
}
