/*
 * Describes one fish through its whole course: purchase price, feeding, growth, lifetime and sale.
 * The static map ties the columns to the properties, and the class works nothing out, so timing
 * and payment rules live with the code that reads the row.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per fish.</summary>
public sealed class FishShop : BaseDataForm, IRowRecord<FishShop>
{
    public static RowMap<FishShop> RowMap { get; } = new RowMap<FishShop>("DataForm.FishShop")
        .Int(nameof(FishNo), r => r.FishNo, (r, v) => r.FishNo = v)
        .Int(nameof(ParentFishNo), r => r.ParentFishNo, (r, v) => r.ParentFishNo = v)
        .Int(nameof(MultipleRate), r => r.MultipleRate, (r, v) => r.MultipleRate = v)
        .Int(nameof(LimitLv), r => r.LimitLv, (r, v) => r.LimitLv = v)
        .Int(nameof(BuyGold), r => r.BuyGold, (r, v) => r.BuyGold = v)
        .Int(nameof(BuyCash), r => r.BuyCash, (r, v) => r.BuyCash = v)
        .Int(nameof(BuyLove), r => r.BuyLove, (r, v) => r.BuyLove = v)
        .Int(nameof(BuyCoin), r => r.BuyCoin, (r, v) => r.BuyCoin = v)
        .Int(nameof(SellGold), r => r.SellGold, (r, v) => r.SellGold = v)
        .Int(nameof(SellExp), r => r.SellExp, (r, v) => r.SellExp = v)
        .Int(nameof(TownScore), r => r.TownScore, (r, v) => r.TownScore = v)
        .Int(nameof(IngredientNo), r => r.IngredientNo, (r, v) => r.IngredientNo = v)
        .Int(nameof(IngredientAmount), r => r.IngredientAmount, (r, v) => r.IngredientAmount = v)
        .Int(nameof(GrowthTime), r => r.GrowthTime, (r, v) => r.GrowthTime = v)
        .Int(nameof(Life), r => r.Life, (r, v) => r.Life = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v)
        .Int(nameof(CostumeNo), r => r.CostumeNo, (r, v) => r.CostumeNo = v);

    public int FishNo { get; set; }
    /// <summary>
    /// Refers to another fish by number; the row holds no object link, so the parent has to be
    /// looked up by its FishNo.
    /// </summary>
    public int ParentFishNo { get; set; }
    public int MultipleRate { get; set; }
    public int LimitLv { get; set; }
    /// <summary>
    /// Price columns for four currencies stand side by side; a sale, by contrast, has only gold and
    /// experience.
    /// </summary>
    public int BuyGold { get; set; }
    public int BuyCash { get; set; }
    public int BuyLove { get; set; }
    public int BuyCoin { get; set; }
    public int SellGold { get; set; }
    public int SellExp { get; set; }
    public int TownScore { get; set; }
    /// <summary>
    /// Read together with IngredientAmount, which says how many of this ingredient are meant.
    /// </summary>
    public int IngredientNo { get; set; }
    public int IngredientAmount { get; set; }
    public int GrowthTime { get; set; }
    public int Life { get; set; }
    /// <summary>
    /// The one column that can be null; the others are integers and start at 0.
    /// </summary>
    public string? ImageFileName { get; set; }
    public int CostumeNo { get; set; }
}
