namespace Pastorio.Core;

/// <summary>The goods of an opened gift box as reward records.</summary>
public static partial class Utils
{
    /// <summary>The goods reward's records, then one record per object, each part only when given.</summary>
    public static List<GoodsBase> GetGiftBoxRewardList(UseGiftBoxGoodsRewardInfo? goodsReward, List<InvenAmountInfo>? objectReward)
    {
        var rewards = new List<GoodsBase>();
        if (goodsReward is not null) rewards.AddRange(GetGiftBoxGoodsReward(goodsReward));
        if (objectReward is not null) rewards.AddRange(GetGiftBoxObjectReward(objectReward));
        return rewards;
    }

    /// <summary>
    /// The goods reward split into one record per kind: paid and free cash, gold, love, coins, crowns,
    /// eggs, and the town score only for a player who has joined a town. Its plain cash and experience
    /// are not given.
    /// </summary>
    public static List<GoodsBase> GetGiftBoxGoodsReward(UseGiftBoxGoodsRewardInfo goodsReward)
    {
        ArgumentNullException.ThrowIfNull(goodsReward);
        return ConvertGoodsList(new GoodsBase
        {
            _cash = goodsReward.Cash_Paid,
            _cash_free = goodsReward.Cash_Free,
            _gold = goodsReward.Gold,
            _love = goodsReward.Love,
            _coin = goodsReward.Coin,
            _crown = goodsReward.Crown,
            _egg = goodsReward.Egg,
            _townScore = Holdings.IsJoinTown() ? goodsReward.TownScore : 0,
        });
    }

    /// <summary>One record per object, in list order: its product number and amount.</summary>
    public static List<GoodsBase> GetGiftBoxObjectReward(List<InvenAmountInfo> objectReward)
    {
        ArgumentNullException.ThrowIfNull(objectReward);
        var rewards = new List<GoodsBase>(objectReward.Count);
        foreach (var item in objectReward) rewards.Add(new GoodsBase { _productNo = item.ProductNo, _amount = item.Amount });
        return rewards;
    }
}
