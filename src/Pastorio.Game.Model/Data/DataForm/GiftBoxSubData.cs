namespace Pastorio.Data.DataForm;

/// <summary>One row per content entry of a gift box.</summary>
public sealed class GiftBoxSubData : BaseRewardDataForm, IRowRecord<GiftBoxSubData>
{
    public static RowMap<GiftBoxSubData> RowMap { get; } = new RowMap<GiftBoxSubData>("DataForm.GiftBoxSubData")
        .Int(nameof(ProductNo), r => r.ProductNo, (r, v) => r.ProductNo = v)
        .RewardCurrencies()
        .RewardObject()
        .Int(nameof(RewardCash_Free), r => r.RewardCash_Free, (r, v) => r.RewardCash_Free = v)
        .Int(nameof(RewardCash_Paid), r => r.RewardCash_Paid, (r, v) => r.RewardCash_Paid = v)
        .Int(nameof(RewardTownScore), r => r.RewardTownScore, (r, v) => r.RewardTownScore = v);

    public int ProductNo { get; set; }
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
