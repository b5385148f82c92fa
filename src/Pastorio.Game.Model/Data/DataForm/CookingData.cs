/*
 * Describes one dish: how it is stored, what it sells for, what rewards it brings and how it is
 * drawn. The rewards are spread over one column per currency, plus a buff number and experience,
 * so a dish can carry several at once. The static map moves the columns, and paying out is left to
 * the code that reads the row.
 */
namespace Pastorio.Data.DataForm;

/// <summary>One row per dish.</summary>
public sealed class CookingData : BaseDataForm, IRowRecord<CookingData>
{
    public static RowMap<CookingData> RowMap { get; } = new RowMap<CookingData>("DataForm.CookingData")
        .Int(nameof(CookingNo), r => r.CookingNo, (r, v) => r.CookingNo = v)
        .Int(nameof(MainCookingNo), r => r.MainCookingNo, (r, v) => r.MainCookingNo = v)
        .Int(nameof(InventoryType), r => r.InventoryType, (r, v) => r.InventoryType = v)
        .Int(nameof(SellGold), r => r.SellGold, (r, v) => r.SellGold = v)
        .Int(nameof(RewardGold), r => r.RewardGold, (r, v) => r.RewardGold = v)
        .Int(nameof(RewardLove), r => r.RewardLove, (r, v) => r.RewardLove = v)
        .Int(nameof(RewardCoin), r => r.RewardCoin, (r, v) => r.RewardCoin = v)
        .Int(nameof(RewardCrown), r => r.RewardCrown, (r, v) => r.RewardCrown = v)
        .Int(nameof(RewardGoldMark), r => r.RewardGoldMark, (r, v) => r.RewardGoldMark = v)
        .Int(nameof(RewardBuffNo), r => r.RewardBuffNo, (r, v) => r.RewardBuffNo = v)
        .Int(nameof(RewardExp), r => r.RewardExp, (r, v) => r.RewardExp = v)
        .Int(nameof(AuctionMinGold), r => r.AuctionMinGold, (r, v) => r.AuctionMinGold = v)
        .Int(nameof(CommissionPercent), r => r.CommissionPercent, (r, v) => r.CommissionPercent = v)
        .Int(nameof(IsSpecial), r => r.IsSpecial, (r, v) => r.IsSpecial = v)
        .Text(nameof(ImageFileName), r => r.ImageFileName, (r, v) => r.ImageFileName = v)
        .Int(nameof(AnimationNo), r => r.AnimationNo, (r, v) => r.AnimationNo = v);

    public int CookingNo { get; set; }
    /// <summary>
    /// Refers to a dish by number, not by object, so following it takes a lookup among the
    /// CookingData rows.
    /// </summary>
    public int MainCookingNo { get; set; }
    public int InventoryType { get; set; }
    public int SellGold { get; set; }
    public int RewardGold { get; set; }
    public int RewardLove { get; set; }
    public int RewardCoin { get; set; }
    public int RewardCrown { get; set; }
    public int RewardGoldMark { get; set; }
    /// <summary>
    /// Names a buff by number, and the row holds none of its effects.
    /// </summary>
    public int RewardBuffNo { get; set; }
    public int RewardExp { get; set; }
    public int AuctionMinGold { get; set; }
    /// <summary>
    /// An integer, so a fraction such as 2.5 cannot be stored.
    /// </summary>
    public int CommissionPercent { get; set; }
    /// <summary>
    /// Kept as an integer flag to match the Int column; the class offers no bool helper for it.
    /// </summary>
    public int IsSpecial { get; set; }
    public string? ImageFileName { get; set; }
    public int AnimationNo { get; set; }
}
