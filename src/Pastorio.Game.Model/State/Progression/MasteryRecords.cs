namespace Pastorio.State.Progression;

/// <summary>What the level masteries share: keyed lookup, merge by key and the reward popup.</summary>
internal static class MasteryRecords
{
    /// <summary>The first record of the list with that key, or null.</summary>
    public static T? Find<T>(List<T> list, int key, Func<T, int> keyOf) where T : class
    {
        foreach (var record in list)
        {
            if (keyOf(record) == key)
            {
                return record;
            }
        }

        return null;
    }

    /// <summary>Copies the record over the held one of its key, or appends it; the held record (null when appended) is returned.</summary>
    public static T? Merge<T>(List<T> list, T record, Func<T, int> keyOf, Action<T, T> copy) where T : class
    {
        var held = Find(list, keyOf(record), keyOf);
        if (held == null)
        {
            list.Add(record);
        }
        else
        {
            copy(record, held);
        }

        return held;
    }

    /// <summary>Queues the mastery reward popup when the goods carry anything.</summary>
    public static void QueueReward(IProgressionScreens screens, int productNo, int masteryLv, GoodsBase goods)
    {
        if (Utils.GetGoodsType(goods) == eGoodsType.None)
        {
            return;
        }

        screens.QueueMasteryReward(new MasteryRewardInfo { _productNo = productNo, _masteryLv = masteryLv, _reward = goods });
    }

    /// <summary>The goods of a fish or forest mastery reward: one item when it went to the inventory.</summary>
    public static GoodsBase Goods(int cash, int gold, int love, int coin, int exp, int productNo, int inventoryId) => new()
    {
        _cash = cash,
        _gold = gold,
        _love = love,
        _coin = coin,
        _exp = exp,
        _productNo = productNo,
        _amount = inventoryId != 0 ? 1 : 0,
    };
}
