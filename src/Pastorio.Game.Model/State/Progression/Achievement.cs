namespace Pastorio.State.Progression;

/// <summary>
/// The player's achievements as the server reports them and the countdowns to the daily and weekly
/// resets. Completions reported by any reply are announced; the held records change only with the next
/// list fetch or reward.
/// </summary>
public class Achievement : ITimer
{
    private readonly IProgressionScreens _screens;
    private readonly List<AchievementInfo> _list = [];
    private AchievementResetInfo? _resetInfo;

    public Achievement(IProgressionScreens screens) => _screens = screens;

    /// <summary>The tab an achievement is listed under (its table row's <c>TabType</c>).</summary>
    public enum eAchievementType
    {
        Daily = 1,
        Weekly = 2,
        Normal = 3,
        Animal = 4,
        Building = 5,
        Collection = 6,
        Legend = 7,
    }

    /// <summary>Empties the list; the reset record stays.</summary>
    public void Clear() => _list.Clear();

    /// <summary>The login fill: merge, keep the reset record (null too), sort unrewarded first, join the tick.</summary>
    public void Init(List<AchievementInfo>? list, AchievementResetInfo? resetInfo)
    {
        Update(list);
        _resetInfo = resetInfo;
        _list.Sort(static (a, b) =>
        {
            var byReward = a.IsReward.CompareTo(b.IsReward);
            return byReward != 0 ? byReward : a.AchievementNo.CompareTo(b.AchievementNo);
        });
        TimerRegistry.Current.AddTimer(this);
    }

    /// <summary>Merges each record by number: a held one is overwritten in place, a new one appended.</summary>
    public void Update(List<AchievementInfo>? list)
    {
        if (list == null)
        {
            return;
        }

        foreach (var info in list)
        {
            if (info == null)
            {
                continue;
            }

            var held = GetAchievementInfo(info.AchievementNo);
            if (held == null)
            {
                _list.Add(info);
                continue;
            }

            held.AchievementNo = info.AchievementNo;
            held.ActionCount = info.ActionCount;
            held.MaxActionCount = info.MaxActionCount;
            held.ClearTarget1 = info.ClearTarget1;
            held.ClearTarget2 = info.ClearTarget2;
            held.ClearTarget3 = info.ClearTarget3;
            held.Complete = info.Complete;
            held.IsReward = info.IsReward;
            held.CompleteInterval = info.CompleteInterval;
        }
    }

    public void UpdateResetInfo(AchievementResetInfo? info) => _resetInfo = info;

    /// <summary>Announces each reported completion in order and lights the badge.</summary>
    public void Complete(List<AchievementCompletePopupList>? list)
    {
        if (list == null)
        {
            return;
        }

        foreach (var entry in list)
        {
            if (entry == null)
            {
                continue;
            }

            ProgressionNotice.Queue(_screens, eTextCategory.Achievement, entry.AchievementNo, 0, TextPopup.CompleteAchievement);
            _screens.SetMainMenuNewIcon(eMainMenuType.Achievement, true);
        }
    }

    public List<AchievementInfo> GetAchievementList() => _list;

    public AchievementInfo? GetAchievementInfo(int achievementNo)
    {
        foreach (var info in _list)
        {
            if (info.AchievementNo == achievementNo)
            {
                return info;
            }
        }

        return null;
    }

    /// <summary>The held achievements of one tab, in held order; achievements without a table row belong to none.</summary>
    public List<AchievementInfo> GetAchievementList(eAchievementType type) => GetAchievementList((int)type);

    public List<AchievementInfo> GetAchievementList(int type)
    {
        var result = new List<AchievementInfo>();
        foreach (var info in _list)
        {
            if (GetTab(info) is { } tab && tab == type)
            {
                result.Add(info);
            }
        }

        return result;
    }

    public bool IsNewIcon() => GetCompleteCount() > 0;

    public void CheckNewIcon() => _screens.SetMainMenuNewIcon(eMainMenuType.Achievement, IsNewIcon());

    /// <summary>Rewarded normal achievements (tabs normal, animal, building).</summary>
    public int GetRewardCount()
    {
        var count = 0;
        foreach (var info in _list)
        {
            if (info.IsReward == 1 && IsNormal(info))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The share of normal achievements rewarded, from 0 to 1; 0 without any.</summary>
    public double GetCompleteRate() => Utils.GetPercent(GetRewardCount(), GetAchievementCount(), 1.0);

    public int GetDailyResetTime() => _resetInfo?.RemainDailyResetTime ?? 0;

    public int GetWeeklyResetTime() => _resetInfo?.RemainWeeklyResetTime ?? 0;

    /// <summary>Counts both reset times down; they go below zero until a new record replaces them.</summary>
    public void OnUpdate(int second)
    {
        if (_resetInfo == null)
        {
            return;
        }

        _resetInfo.RemainDailyResetTime -= second;
        _resetInfo.RemainWeeklyResetTime -= second;
    }

    /// <summary>Achieved with the reward not yet taken.</summary>
    internal int GetCompleteCount()
    {
        var count = 0;
        foreach (var info in _list)
        {
            if (info.Complete == 1 && info.IsReward == 0)
            {
                count++;
            }
        }

        return count;
    }

    internal int GetAchievementCount()
    {
        var count = 0;
        foreach (var info in _list)
        {
            if (IsNormal(info))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>The tab of the achievement's table row; null without a row.</summary>
    private static int? GetTab(AchievementInfo info) =>
        DBTableData.GetTable<DataTable.AchievementPrimaryData>().GetData(info.AchievementNo)?.TabType;

    private static bool IsNormal(AchievementInfo info) =>
        GetTab(info) is (int)eAchievementType.Normal or (int)eAchievementType.Animal or (int)eAchievementType.Building;
}
