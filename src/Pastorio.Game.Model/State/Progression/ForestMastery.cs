/*
 * Holds one level record per forest product, filled by merging and read by the level queries.
 * Reward entries are turned into goods by MasteryRecords and queued as popups in list order,
 * leaving the held levels unchanged.
 */
namespace Pastorio.State.Progression;

/// <summary>The player's mastery of each forest product, by product number.</summary>
public class ForestMastery
{
    private readonly IProgressionScreens _screens;
    private readonly List<ForestMasteryInfo> _list = [];

    public ForestMastery(IProgressionScreens screens) => _screens = screens;

    public void Clear() => _list.Clear();

    public void Update(List<ForestMasteryInfo>? list)
    {
        // A null list changes nothing and does not clear the store; null entries are skipped by
        // the single-record overload.
        if (list == null) return;
        foreach (var info in list) Update(info);
    }

    /// <summary>Merges by product number; the held record keeps its first <c>Point</c>.</summary>
    public void Update(ForestMasteryInfo? info)
    {
        if (info == null) return;
        MasteryRecords.Merge(_list, info, static r => r.ProductNo, static (from, to) =>
        {
            to.ProductNo = from.ProductNo;
            to.Lv = from.Lv;
            to.CurLvExp = from.CurLvExp;
            to.MaxLvExp = from.MaxLvExp;
        });
    }

    public ForestMasteryInfo? GetMastery(int productNo) => MasteryRecords.Find(_list, productNo, static r => r.ProductNo);

    public bool IsRegistration(int productNo) => GetMastery(productNo) is { Lv: > 0 };

    /// <summary>
    /// False for a product not held. At level 5 with 30 of 40 experience it is true, with 40 of 40
    /// false; at level 6 it is false whatever the experience.
    /// </summary>
    public bool IsEnableGetPoint(int productNo) => GetMastery(productNo) is { Lv: <= 5 } info && info.CurLvExp < info.MaxLvExp;

    public void Reward(List<ForestMasteryRewardInfo>? list)
    {
        if (list == null) return;
        foreach (var reward in list)
        {
            // A null entry is skipped so that the rewards after it still get their popups.
            if (reward == null) continue;
            var goods = MasteryRecords.Goods(reward.RewardCash, reward.RewardGold, reward.RewardLove, reward.RewardCoin, reward.RewardExp, reward.RewardProductNo, reward.InventoryID);
            MasteryRecords.QueueReward(_screens, reward.ProductNo, reward.Lv, goods);
        }
    }
}
