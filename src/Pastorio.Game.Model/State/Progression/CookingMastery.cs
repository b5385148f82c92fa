/*
 * Holds one level record per dish and turns cooking rewards into popups. Incoming lists pass
 * through the single-record Update, which merges by dish number with MasteryRecords, and the
 * lookups scan that same list. Reward leaves the held levels alone and only queues a popup on the
 * screens given to the constructor.
 */
namespace Pastorio.State.Progression;

/// <summary>The player's mastery of each dish, by dish number.</summary>
public class CookingMastery
{
    private readonly IProgressionScreens _screens;
    private readonly List<CookingMasteryInfo> _list = [];

    public CookingMastery(IProgressionScreens screens) => _screens = screens;

    public void Clear() => _list.Clear();

    /// <summary>
    /// A dish missing from the list keeps its held record, because merging only adds or overwrites;
    /// Clear is what empties the store.
    /// </summary>
    public void Update(List<CookingMasteryInfo>? list)
    {
        if (list == null) return;
        foreach (var info in list) Update(info);
    }

    /// <summary>Merges by dish number; the held record keeps its first <c>Point</c>.</summary>
    public void Update(CookingMasteryInfo? info)
    {
        if (info == null) return;
        MasteryRecords.Merge(_list, info, static r => r.CookingNo, static (from, to) =>
        {
            to.CookingNo = from.CookingNo;
            to.Lv = from.Lv;
            to.CurLvExp = from.CurLvExp;
            to.MaxLvExp = from.MaxLvExp;
        });
    }

    public CookingMasteryInfo? GetMastery(int cookingNo) => MasteryRecords.Find(_list, cookingNo, static r => r.CookingNo);

    public bool IsRegistration(int cookingNo) => GetMastery(cookingNo) is { Lv: > 0 };

    /// <summary>
    /// Counts by the same rule as IsRegistration: held levels 0, 1 and 3 give 2.
    /// </summary>
    public int GetRegistrationCount()
    {
        var count = 0;
        foreach (var info in _list)
        {
            if (info.Lv > 0) count++;
        }

        return count;
    }

    public void Reward(CookingMasteryRewardInfo? reward)
    {
        if (reward == null) return;
        var goods = new GoodsBase
        {
            _cash = reward.Cash,
            _gold = reward.Gold,
            _love = reward.Love,
            _coin = reward.Coin,
            _crown = reward.Crown,
            _egg = reward.Egg,
            _productNo = reward.ProductNo,
            _amount = reward.Amount,
        };
        // Nothing is queued when Utils.GetGoodsType rates the goods as None.
        MasteryRecords.QueueReward(_screens, reward.CookingNo, reward.Lv, goods);
    }
}
