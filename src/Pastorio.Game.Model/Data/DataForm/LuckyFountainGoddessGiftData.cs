namespace Pastorio.Data.DataForm;

/// <summary>One possible gift of the fountain goddess; the table has no key column.</summary>
public sealed class LuckyFountainGoddessGiftData : BaseDataForm, IRowRecord<LuckyFountainGoddessGiftData>
{
    public static RowMap<LuckyFountainGoddessGiftData> RowMap { get; } = new RowMap<LuckyFountainGoddessGiftData>("DataForm.LuckyFountainGoddessGiftData")
        .Int(nameof(RewardGold), r => r.RewardGold, (r, v) => r.RewardGold = v)
        .Int(nameof(RewardCash), r => r.RewardCash, (r, v) => r.RewardCash = v)
        .Int(nameof(RewardLove), r => r.RewardLove, (r, v) => r.RewardLove = v)
        .Int(nameof(RewardCoin), r => r.RewardCoin, (r, v) => r.RewardCoin = v)
        .Int(nameof(RewardObjectNo), r => r.RewardObjectNo, (r, v) => r.RewardObjectNo = v)
        .Int(nameof(RewardTownScore), r => r.RewardTownScore, (r, v) => r.RewardTownScore = v);

    public int RewardGold { get; set; }
    public int RewardCash { get; set; }
    public int RewardLove { get; set; }
    public int RewardCoin { get; set; }
    public int RewardObjectNo { get; set; }
    public int RewardTownScore { get; set; }

    /// <summary>The gift as goods: the four currencies and one unit of the object; the town score is not shown.</summary>
    public GoodsBase ToGoods() => new()
    {
        _cash = RewardCash,
        _gold = RewardGold,
        _love = RewardLove,
        _coin = RewardCoin,
        _productNo = RewardObjectNo,
        _amount = 1,
    };
}
