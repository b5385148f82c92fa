namespace Pastorio.Data.DataForm;

/// <summary>One row per content entry of a gift box.</summary>
public sealed class GiftBoxSubData : BaseDataForm, IRowRecord<GiftBoxSubData>
{
    public static RowMap<GiftBoxSubData> RowMap { get; } = new RowMap<GiftBoxSubData>("DataForm.GiftBoxSubData")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .Int(nameof(RewardGold), r => r.RewardGold, (r, v) => r.RewardGold = v)
        .Int(nameof(RewardCash), r => r.RewardCash, (r, v) => r.RewardCash = v)
        .Int(nameof(RewardLove), r => r.RewardLove, (r, v) => r.RewardLove = v)
        .Int(nameof(RewardCoin), r => r.RewardCoin, (r, v) => r.RewardCoin = v)
        .Int(nameof(RewardCrown), r => r.RewardCrown, (r, v) => r.RewardCrown = v)
        .Int(nameof(RewardEgg), r => r.RewardEgg, (r, v) => r.RewardEgg = v)
        .Int(nameof(RewardObjectNo), r => r.RewardObjectNo, (r, v) => r.RewardObjectNo = v)
        .Int(nameof(RewardAmount), r => r.RewardAmount, (r, v) => r.RewardAmount = v)
        .Int(nameof(RewardCash_Free), r => r.RewardCash_Free, (r, v) => r.RewardCash_Free = v)
        .Int(nameof(RewardCash_Paid), r => r.RewardCash_Paid, (r, v) => r.RewardCash_Paid = v)
        .Int(nameof(RewardTownScore), r => r.RewardTownScore, (r, v) => r.RewardTownScore = v);

    public int ProductNo { get; set; }
    public int RewardGold { get; set; }
    public int RewardCash { get; set; }
    public int RewardLove { get; set; }
    public int RewardCoin { get; set; }
    public int RewardCrown { get; set; }
    public int RewardEgg { get; set; }
    public int RewardObjectNo { get; set; }
    public int RewardAmount { get; set; }
    public int RewardCash_Free { get; set; }
    public int RewardCash_Paid { get; set; }
    public int RewardTownScore { get; set; }

    /// <summary>The entry as goods: paid cash as cash, free cash as free cash; the plain cash column is not used.</summary>
    public GoodsBase ToGoods() => new()
    {
        _cash = RewardCash_Paid,
        _cash_free = RewardCash_Free,
        _gold = RewardGold,
        _love = RewardLove,
        _coin = RewardCoin,
        _crown = RewardCrown,
        _egg = RewardEgg,
        _townScore = RewardTownScore,
        _productNo = RewardObjectNo,
        _amount = RewardAmount,
    };
}
