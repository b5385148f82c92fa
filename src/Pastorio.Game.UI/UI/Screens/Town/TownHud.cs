namespace Pastorio.UI.Screens.Town;

/// <summary>The goods fly-out of the town screens: the amounts rising from the screen's anchor over every other panel.</summary>
public static class TownHud
{
    public const int FlyOutDepth = 105;

    /// <summary>A goods HUD at the anchor, following nothing, under a fresh negative owner id.</summary>
    public static HudInfo GoodsFlyOut(GameObject? anchor, HudGoodsResult goods) => new()
    {
        _hudType = eHudType.goods_new,
        _parent = anchor?.Transform,
        _panelDepth = FlyOutDepth,
        _ownerProductID = Utils.GetRandomID(),
        _goodsResult = goods,
    };

    /// <summary>What an attendance reward shows flying out: cash, gold, love, coins, crowns, eggs and town score (no experience or product).</summary>
    public static HudGoodsResult AttendanceGoods(TownAttendanceRewardInfo reward)
    {
        ArgumentNullException.ThrowIfNull(reward);
        return new HudGoodsResult
        {
            _cash = reward.RewardCash,
            _gold = reward.RewardGold,
            _love = reward.RewardLove,
            _coin = reward.RewardCoin,
            _crown = reward.RewardCrown,
            _egg = reward.RewardEgg,
            _townScore = reward.TownScore,
        };
    }
}
