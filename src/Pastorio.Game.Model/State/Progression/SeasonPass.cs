namespace Pastorio.State.Progression;

/// <summary>
/// The running season: the player's season record, its missions, reward steps and stamps as the server
/// last sent them. Newly completed normal missions are announced; the season's two countdowns run once a
/// second while the season runs.
/// </summary>
public class SeasonPass : ITimer
{
    private readonly IProgressionScreens _screens;
    private readonly List<SeasonPassMissionInfo> _mission = [];
    private readonly List<SeasonPassStampInfo> _stamp = [];
    private readonly List<SeasonPassStepInfo> _step = [];
    private SeasonPassMemberInfo? _memberInfo;

    public SeasonPass(IProgressionScreens screens) => _screens = screens;

    /// <summary>Empties the mission, stamp and step lists; the season record stays.</summary>
    public void Clear()
    {
        _mission.Clear();
        _stamp.Clear();
        _step.Clear();
    }

    public void UpdateMemberInfo(SeasonPassMemberInfo? info) => _memberInfo = info;

    public SeasonPassMemberInfo? GetSeasonPassInfo() => _memberInfo;

    /// <summary>Merges missions by number while a season runs; a normal mission that becomes complete is announced.</summary>
    public void Update(List<SeasonPassMissionInfo>? list)
    {
        if (list is not { Count: > 0 } || !IsEnableUseSeasonPass())
        {
            return;
        }

        foreach (var mission in list)
        {
            if (mission == null)
            {
                continue;
            }

            var old = GetMissionInfo(mission.SeasonMissionNo);
            if (old == null)
            {
                _mission.Add(mission);
                continue;
            }

            if (old.MissionType == (int)eSeasonPassMissionCategory.normal && old.Complete == 0 && mission.Complete == 1)
            {
                ProgressionNotice.Queue(_screens, eTextCategory.Info, TextInfo.SeasonPassMissionName, GetMissionType(mission.SeasonMissionNo), TextPopup.CompleteSeasonPassMission);
                _screens.SetMainMenuNewIcon(eMainMenuType.SeasonPass, true);
            }

            old.SeasonMissionNo = mission.SeasonMissionNo;
            old.MissionType = mission.MissionType;
            old.ActionCount = mission.ActionCount;
            old.MaxActionCount = mission.MaxActionCount;
            old.RewardSeasonCoin = mission.RewardSeasonCoin;
            old.RewardAmount = mission.RewardAmount;
            old.Complete = mission.Complete;
            old.GetReward = mission.GetReward;
        }
    }

    public void UpdateStampInfo(List<SeasonPassStampInfo>? list)
    {
        _stamp.Clear();
        if (list != null) _stamp.AddRange(list);
    }

    public void UpdateStepInfo(List<SeasonPassStepInfo>? list)
    {
        _step.Clear();
        if (list != null) _step.AddRange(list);
    }

    public List<SeasonPassMissionInfo> GetMissionList() => _mission;

    public List<SeasonPassStampInfo> GetStampList() => _stamp;

    public List<SeasonPassStepInfo> GetStepList() => _step;

    public SeasonPassMissionInfo? GetMissionInfo(int missionNo)
    {
        foreach (var mission in _mission)
        {
            if (mission.SeasonMissionNo == missionNo)
            {
                return mission;
            }
        }

        return null;
    }

    /// <summary>The mission's kind: missions 1 to 10 are kind 0, 11 to 20 kind 1 and so on.</summary>
    public static int GetMissionType(int missionNo) => (missionNo - 1) / 10;

    public void StartTimer() => TimerRegistry.Current.AddTimer(this);

    public bool IsEnableSeasonPass() => IsEnableUseSeasonPass() && _mission.Count > 0;

    public bool IsPurchaseSeasonPass() => _memberInfo is { IsPurchase: 1 };

    public bool IsNewIcon()
    {
        foreach (var mission in _mission)
        {
            if (mission.MissionType == (int)eSeasonPassMissionCategory.normal && IsEnableReward(mission))
            {
                return true;
            }
        }

        return false;
    }

    public void CheckNewIcon() => _screens.SetMainMenuNewIcon(eMainMenuType.SeasonPass, IsNewIcon());

    /// <summary>True when every step has been taken (also with no steps at all).</summary>
    public bool IsEnableRandomReward()
    {
        foreach (var step in _step)
        {
            if (step.IsRewarded == 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Counts the season's end and its interval down while it runs; a count below 1 is no longer counted.</summary>
    public void OnUpdate(int second)
    {
        if (!IsEnableSeasonPass() || _memberInfo == null)
        {
            return;
        }

        if (_memberInfo.SeasonEndInterval >= 1) _memberInfo.SeasonEndInterval -= second;
        if (_memberInfo.Interval >= 1) _memberInfo.Interval -= second;
    }

    internal bool IsEnableUseSeasonPass() => _memberInfo is { SeasonEndInterval: > 0 };

    internal static bool IsEnableReward(SeasonPassMissionInfo mission) => mission.Complete == 1 && mission.GetReward == 0;
}
