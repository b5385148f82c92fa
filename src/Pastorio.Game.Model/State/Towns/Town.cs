namespace Pastorio.State.Towns;

/// <summary>
/// The player's town as the server last sent it: the record, the residents and the join candidates, with
/// the weekly mission ladders. It answers the membership questions, applies the weekly scores every reply
/// may carry (announcing a newly cleared step) and counts the town's reset timers down each second.
/// </summary>
public partial class Town : ITimer, IChatTownTarget
{
    private TownInfo? _info;
    private readonly List<TownResidentInfo> _residents = [];
    private readonly List<TownCandidateInfo> _candidates = [];
    private DataTable.TownMissionGoalDataNew? _missionGoal;

    public void Clear()
    {
        _info = null;
        _residents.Clear();
        _candidates.Clear();
    }

    /// <summary>Stores the record and the residents, loads the mission table once and joins the one-second tick.</summary>
    public void Update(TownInfo? info, List<TownResidentInfo>? residents)
    {
        _info = info;
        Update(residents);
        _missionGoal ??= DBTableData.GetTable<DataTable.TownMissionGoalDataNew>();
        ProductionHud.RegisterTimer(this);
    }

    public void Update(List<TownResidentInfo>? residents)
    {
        _residents.Clear();
        if (residents != null) _residents.AddRange(residents);
    }

    public void Update(TownInfo? info) => _info = info;

    public void UpdateCandidate(List<TownCandidateInfo>? candidates)
    {
        _candidates.Clear();
        if (candidates != null) _candidates.AddRange(candidates);
    }

    public TownInfo? GetTownInfo() => _info;

    public List<TownResidentInfo> GetResidentList() => _residents;

    public List<TownCandidateInfo> GetCandidateList() => _candidates;

    public bool IsJoin() => _info != null && _info.TownNo > 0;

    public bool IsHead() => IsHead(CharInfo.Instance._Status.UserNo);

    public bool IsHead(int userNo) => IsJoin() && userNo == _info!.HeadUserNo;

    public bool IsTownMember(int userNo) => GetResidentInfo(userNo) != null;

    public TownResidentInfo? GetResidentInfo(int userNo) => _residents.Find(r => r.UserNo == userNo);

    /// <summary>The town score that can be spent; 0 without a town.</summary>
    public int GetTownScore() => IsJoin() ? _info!.TownTotalScore - _info.TownUseScore : 0;

    /// <summary>The ladder's weekly score; 0 without a record.</summary>
    public int GetWeeklyScore(eTownMissionType type) => _info == null ? 0 : type == eTownMissionType.Town ? _info.TownWeeklyScore : _info.MyWeeklyScore;

    /// <summary>The ladder's last rewarded step; 0 without a record.</summary>
    public int GetLastRewardStep(eTownMissionType type) =>
        _info == null ? 0 : type == eTownMissionType.Town ? _info.LastRewardMissionStepTown : _info.LastRewardMissionStepIndividual;

    public int GetNextRewardStep(eTownMissionType type) => GetLastRewardStep(type) + 1;

    public bool IsEnableRewardTownMission() => _info != null && _info.IsRewardGoalReset > 0;

    public bool IsEnableRewardMission(eTownMissionType type)
    {
        if (!IsJoin()) return false;
        if (type == eTownMissionType.Town && _info!.IsRewardGoalReset <= 0) return false;
        DataForm.TownMissionGoalDataNew? row = MissionTable()?.GetData((int)type, GetNextRewardStep(type));
        return row != null && GetWeeklyScore(type) >= row.GoalPoint;
    }

    public bool IsAllClearMission(eTownMissionType type) => IsJoin() && MissionTable()?.GetData((int)type, GetNextRewardStep(type)) == null;

    public bool IsNewIcon() =>
        IsEnableRewardMission(eTownMissionType.Individual) || IsEnableRewardMission(eTownMissionType.Town) || (IsHead() && _candidates.Count > 0);

    public void CheckNewIcon() => IStateScreens.Current.SetMainMenuNewIcon(eMainMenuType.Town, IsNewIcon());

    /// <summary>The weekly scores of a reply: a newly cleared step of either ladder is announced, then the scores are stored.</summary>
    public void UpdateTownMisisonInfo(TownScoreInfo? info)
    {
        if (info == null || !IsJoin() || info.TownNo != _info!.TownNo) return;
        CheckStep(eTownMissionType.Town, info.TownWeeklyScore);
        CheckStep(eTownMissionType.Individual, info.MyWeeklyScore);
        UpdateTownWeeklyScore(info);
        CheckNewIcon();
    }

    private void CheckStep(eTownMissionType type, int newPoint)
    {
        if (!IsOpenCompletePopup(type, newPoint)) return;
        if (MissionTable()?.GetClearMission((int)type, newPoint) is { } cleared) OpenCompletePopup(type, cleared.MissionStep);
    }

    public void UpdateTownWeeklyScore(TownScoreInfo info)
    {
        if (_info == null) return;
        _info.MyWeeklyScore = info.MyWeeklyScore;
        _info.TownWeeklyScore = info.TownWeeklyScore;
    }

    /// <summary>The step worked on at the held score exists, and at the new score none is left or a later one is.</summary>
    public bool IsOpenCompletePopup(eTownMissionType type, int newPoint)
    {
        DataTable.TownMissionGoalDataNew? table = MissionTable();
        DataForm.TownMissionGoalDataNew? a = table?.GetCurrentMission((int)type, GetWeeklyScore(type));
        if (a == null) return false;
        DataForm.TownMissionGoalDataNew? b = table!.GetCurrentMission((int)type, newPoint);
        return b == null || a.MissionStep < b.MissionStep;
    }

    public void OpenCompletePopup(eTownMissionType type, int step)
    {
        int key = type == eTownMissionType.Individual ? TextPopup.CompleteIndividualMission : TextPopup.CompleteTownMission;
        IStateScreens.Current.QueueTownNotice(
            TextData.GetText(eTextCategory.Popup, key, 0),
            Utils.SafeFormat(TextData.GetText(eTextCategory.Popup, key, 1), step),
            TextData.GetText(eTextCategory.Popup, key, 2));
    }

    /// <summary>The mission table once loaded; a town state that never had a record asks for it here.</summary>
    private DataTable.TownMissionGoalDataNew? MissionTable() => _missionGoal ??= _info == null ? null : DBTableData.GetTable<DataTable.TownMissionGoalDataNew>();

    public void OnUpdate(int second)
    {
        if (!IsJoin()) return;
        if (_info!.RemainWeeklyResetSecond > 0) _info.RemainWeeklyResetSecond = Math.Max(0, _info.RemainWeeklyResetSecond - second);
        if (_info.RemainDailyResetSecond > 0) _info.RemainDailyResetSecond = Math.Max(0, _info.RemainDailyResetSecond - second);
    }

    int IChatTownTarget.GetTownNo() => _info?.TownNo ?? 0;
}
