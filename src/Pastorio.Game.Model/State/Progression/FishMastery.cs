/*
 * Holds one level record per fish and announces fish mastery rewards. Both Update overloads end in
 * a merge by fish number, so the queries see the latest level and experience. Reward runs apart
 * from that: it queues popups without changing a level.
 */
namespace Pastorio.State.Progression;

/// <summary>The player's mastery of each fish, by fish number.</summary>
public class FishMastery
{
    private readonly IProgressionScreens _screens;
    private readonly List<FishMasteryInfo> _list = [];

    public FishMastery(IProgressionScreens screens) => _screens = screens;

    public void Clear() => _list.Clear();

    public void Update(List<FishMasteryInfo>? list)
    {
        if (list == null) return;
        foreach (var info in list) Update(info);
    }

    public void Update(FishMasteryInfo? info)
    {
        if (info == null) return;
        // A held fish is overwritten in place, so references from GetMastery see the new values; a
        // new fish is stored as the very object passed in.
        MasteryRecords.Merge(_list, info, static r => r.FishNo, static (from, to) =>
        {
            to.FishNo = from.FishNo;
            to.Lv = from.Lv;
            to.MaxLvExp = from.MaxLvExp;
            to.CurLvExp = from.CurLvExp;
        });
    }

    public FishMasteryInfo? GetMastery(int fishNo) => MasteryRecords.Find(_list, fishNo, static r => r.FishNo);

    public bool IsRegistration(int fishNo) => GetMastery(fishNo) is { Lv: > 0 };

    /// <summary>The fish still earns mastery points: held, level 5 or less and the level not full.</summary>
    public bool IsEnableGetPoint(int fishNo) => GetMastery(fishNo) is { Lv: <= 5 } info && info.CurLvExp < info.MaxLvExp;

    public void Reward(List<FishMasteryRewardInfo>? list)
    {
        if (list == null) return;
        foreach (var reward in list)
        {
            if (reward == null) continue;
            // The amount depends on InventoryID alone: 0 gives amount 0, any other id gives 1,
            // even though RewardProductNo is passed on in both cases.
            var goods = MasteryRecords.Goods(reward.RewardCash, reward.RewardGold, reward.RewardLove, reward.RewardCoin, reward.RewardExp, reward.RewardProductNo, reward.InventoryID);
            MasteryRecords.QueueReward(_screens, reward.FishNo, reward.Lv, goods);
        }
    }
}
