/*
 * Carries the price, reward, ingredient and timing values of a squirrel-house product at one
 * building level. ProductNo and Lv together identify a row, so looking up by product alone can
 * match several levels. The class only stores values: the map moves them between named columns and
 * properties, and no price or reward is worked out here.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per squirrel-house product and building level.</summary>
public sealed class ForestProductData : BaseDataForm, IRowRecord<ForestProductData>
{
    /// <summary>
    /// The table name is a literal while the column names follow the properties through nameof, so
    /// renaming the class leaves the table name alone but renaming a property changes its column.
    /// </summary>
    public static RowMap<ForestProductData> RowMap { get; } = new RowMap<ForestProductData>("DataForm.ForestProductData")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(Lv), r => r.Lv, (r, v) => r.Lv = v)
        .Int(nameof(BuyGold), r => r.BuyGold, (r, v) => r.BuyGold = v)
        .Int(nameof(BuyCash), r => r.BuyCash, (r, v) => r.BuyCash = v)
        .Int(nameof(BuyLove), r => r.BuyLove, (r, v) => r.BuyLove = v)
        .Int(nameof(BuyCoin), r => r.BuyCoin, (r, v) => r.BuyCoin = v)
        .Int(nameof(BuyEventCoin), r => r.BuyEventCoin, (r, v) => r.BuyEventCoin = v)
        .Int(nameof(RewardGold), r => r.RewardGold, (r, v) => r.RewardGold = v)
        .Int(nameof(RewardCash), r => r.RewardCash, (r, v) => r.RewardCash = v)
        .Int(nameof(RewardLove), r => r.RewardLove, (r, v) => r.RewardLove = v)
        .Int(nameof(RewardCoin), r => r.RewardCoin, (r, v) => r.RewardCoin = v)
        .Int(nameof(RewardExp), r => r.RewardExp, (r, v) => r.RewardExp = v)
        .Int(nameof(RewardTownScore), r => r.RewardTownScore, (r, v) => r.RewardTownScore = v)
        .Int(nameof(IngredientNo), r => r.IngredientNo, (r, v) => r.IngredientNo = v)
        .Int(nameof(IngredientAmount), r => r.IngredientAmount, (r, v) => r.IngredientAmount = v)
        .Int(nameof(ProduceTime), r => r.ProduceTime, (r, v) => r.ProduceTime = v)
        .Int(nameof(AvailableFlag), r => r.AvailableFlag, (r, v) => r.AvailableFlag = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v)
        .Int(nameof(AniNo), r => r.AniNo, (r, v) => r.AniNo = v);

    public int ProductNo { get; set; }
    public int Lv { get; set; }
    /// <summary>
    /// Prices cover gold, cash, love, coin and event coin; the reward columns have no event coin
    /// but add experience and town score, so the two groups don't mirror each other.
    /// </summary>
    public int BuyGold { get; set; }
    public int BuyCash { get; set; }
    public int BuyLove { get; set; }
    public int BuyCoin { get; set; }
    public int BuyEventCoin { get; set; }
    public int RewardGold { get; set; }
    public int RewardCash { get; set; }
    public int RewardLove { get; set; }
    public int RewardCoin { get; set; }
    public int RewardExp { get; set; }
    public int RewardTownScore { get; set; }
    public int IngredientNo { get; set; }
    public int IngredientAmount { get; set; }
    public int ProduceTime { get; set; }
    public int AvailableFlag { get; set; }
    /// <summary>
    /// Null until a setter assigns it, unlike the int columns, which start at zero.
    /// </summary>
    public string? ImageFileName { get; set; }
    public int AniNo { get; set; }
}
