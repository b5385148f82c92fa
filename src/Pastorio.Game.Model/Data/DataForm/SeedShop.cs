/*
 * Brings together what a crop costs, what it needs to be planted, what it yields on sale and how
 * it is drawn. SeedNo identifies the row, and ParentSeedNo is a second seed number stored beside
 * it. The class applies no rules of its own: level limits, rates and times are plain values for
 * callers to interpret.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per crop.</summary>
public sealed class SeedShop : BaseDataForm, IRowRecord<SeedShop>
{
    public static RowMap<SeedShop> RowMap { get; } = new RowMap<SeedShop>("DataForm.SeedShop")
        .Int(nameof(SeedNo), r => r.SeedNo, (r, v) => r.SeedNo = v)
        .Int(nameof(ParentSeedNo), r => r.ParentSeedNo, (r, v) => r.ParentSeedNo = v)
        .Int(nameof(MultipleRate), r => r.MultipleRate, (r, v) => r.MultipleRate = v)
        .Int(nameof(IngredientNo), r => r.IngredientNo, (r, v) => r.IngredientNo = v)
        .Int(nameof(IngredientAmount), r => r.IngredientAmount, (r, v) => r.IngredientAmount = v)
        .Int(nameof(LimitLv), r => r.LimitLv, (r, v) => r.LimitLv = v)
        .Int(nameof(BuyGold), r => r.BuyGold, (r, v) => r.BuyGold = v)
        .Int(nameof(BuyCash), r => r.BuyCash, (r, v) => r.BuyCash = v)
        .Int(nameof(BuyLove), r => r.BuyLove, (r, v) => r.BuyLove = v)
        .Int(nameof(BuyCoin), r => r.BuyCoin, (r, v) => r.BuyCoin = v)
        .Int(nameof(SellGold), r => r.SellGold, (r, v) => r.SellGold = v)
        .Int(nameof(SellExp), r => r.SellExp, (r, v) => r.SellExp = v)
        .Int(nameof(TownScore), r => r.TownScore, (r, v) => r.TownScore = v)
        .Int(nameof(GrowthTime), r => r.GrowthTime, (r, v) => r.GrowthTime = v)
        .Int(nameof(Life), r => r.Life, (r, v) => r.Life = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v)
        .Int(nameof(CostumeNo), r => r.CostumeNo, (r, v) => r.CostumeNo = v)
        .Text(nameof(AnimationName), r => r.AnimationName, (r, v) => r.AnimationName = v);

    public int SeedNo { get; set; }
    public int ParentSeedNo { get; set; }
    /// <summary>
    /// A whole number whose scale isn't expressed here, so check how callers use it before changing
    /// a value.
    /// </summary>
    public int MultipleRate { get; set; }
    public int IngredientNo { get; set; }
    public int IngredientAmount { get; set; }
    public int LimitLv { get; set; }
    /// <summary>
    /// Buying has four currency columns, while selling has gold and experience only, so a price in
    /// love or coin has no selling counterpart.
    /// </summary>
    public int BuyGold { get; set; }
    public int BuyCash { get; set; }
    public int BuyLove { get; set; }
    public int BuyCoin { get; set; }
    public int SellGold { get; set; }
    public int SellExp { get; set; }
    public int TownScore { get; set; }
    public int GrowthTime { get; set; }
    public int Life { get; set; }
    public string? ImageFileName { get; set; }
    public int CostumeNo { get; set; }
    /// <summary>
    /// Like ImageFileName this may be null, so code that draws the crop has to allow for a missing
    /// name.
    /// </summary>
    public string? AnimationName { get; set; }
}
