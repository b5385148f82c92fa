namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The town's two coupon goals of the current mission difficulty: the weekly goal of the whole town and the
/// player's own daily goal, each with its rate, gauge, points, coupon reward, reached mark and countdown to
/// its reset, redrawn every second. The head changes the difficulty through the picker while the town may
/// change it. The sub tabs join it with the attendance and the love conversion.
/// </summary>
public class UITownMission : UITown, ITimer
{
    /// <summary>The sub tabs of the mission group.</summary>
    public enum eSubCategory
    {
        mission = 0,
        attendance = 1,
        convert = 2,
    }

    public const string RateFormat = "{0}%";
    public const string PointFormat = "{0}/{1}";

    public UITownMission_Contents? _contents;
    public eSubCategory _subCategory = eSubCategory.mission;

    private static TownInfo? Info => TownOf.GetTownInfo();

    private static DataForm.TownMissionGoalData? Goal(int difficulty) => DBTableData.GetTable<DataTable.TownMissionGoalData>().GetData(difficulty);

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitTopTab();
        InitSubTab();
        SetOnlyTownHeadMenu();
        SetWeeklyMissionInfo();
        SetDailyMissionInfo();
        SetChangeMission();
        SetLimitTime();
        UITimer.Instance?.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        c._changeWeeklyMission._button?.OnClick.Set(OnClickChangeMission);
        c._townScore._button?.OnClick.Set(OnClickTownScore);
    }

    public void OnUpdate(int second) => SetLimitTime();

    public void InitSubTab() => _subTab?.Setup(OnChangeSubTab, (int)_subCategory);

    public void SetWeeklyMissionInfo()
    {
        TownInfo? info = Info;
        DataForm.TownMissionGoalData? goal = info is null ? null : Goal(info.MissionDifficulty);
        SetMission(_contents?._weekly, info?.TownWeeklyScore ?? 0, goal?.WeeklyTownGoalPoint ?? 0, goal?.RewardWeeklyCoupon ?? 0, info?.IsWeeklyGoalComplete == 1);
    }

    public void SetDailyMissionInfo()
    {
        TownInfo? info = Info;
        DataForm.TownMissionGoalData? goal = info is null ? null : Goal(info.MissionDifficulty);
        SetMission(_contents?._daily, info?.MyDailyScore ?? 0, goal?.DailyIndivisualGoalPoint ?? 0, goal?.RewardDailyCoupon ?? 0, info?.IsDailyGoalComplete == 1);
    }

    /// <summary>A goal group: the truncated rate, the gauge, "{0}/{1}", "+" the coupons, and the reached mark from the record's flag alone.</summary>
    public static void SetMission(UITownMission_Contents.TownMission? group, int score, int goal, int coupons, bool reached)
    {
        if (group is null) return;
        if (group._rate is not null) group._rate.Text = Utils.SafeFormat(RateFormat, GetRate(score, goal));
        group._gauge?.Set(score, goal, 1f);
        if (group._point is not null) group._point.Text = Utils.SafeFormat(PointFormat, Utils.SetCommaString(score), Utils.SetCommaString(goal));
        if (group._reward._label is not null) group._reward._label.Text = Utils.SetCommaString("+", coupons);
        group._reward._grid?.Reposition();
        SetActive(group._getReward, reached);
    }

    /// <summary>The whole percentage of the goal reached, truncated: 0 for a goal of 0, at most 100.</summary>
    public static int GetRate(int score, int goal) => (int)Utils.GetPercent((float)score, goal, 100f);

    /// <summary>The change button works for the head while the town may change its difficulty.</summary>
    public void SetChangeMission() => SetButtonEnable(_contents?._changeWeeklyMission, Info?.IsChangeAvailableTownDifficulty == 1 && TownOf.IsHead());

    public void SetLimitTime()
    {
        SetTimeInterval(_contents?._weekly._limit, Info?.RemainWeeklyResetSecond ?? 0);
        SetTimeInterval(_contents?._daily._limit, Info?.RemainDailyResetSecond ?? 0);
    }

    /// <summary>The head's difficulty picker; button 1 asks before the change, button 2 only closes.</summary>
    public void OnClickChangeMission()
    {
        if (!TownOf.IsHead() || Info?.IsChangeAvailableTownDifficulty != 1) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Town_Mission, new UIPopupSelectTownMissionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckChangeTownMissionLv, 0),
            _button1 = new UIPopupButton { _action = OnCheckChangeMissionLv },
            _button2 = new UIPopupButton(),
        });
    }

    /// <summary>The question with the chosen difficulty's goal and recommended residents, also for the current difficulty.</summary>
    public void OnCheckChangeMissionLv(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (Goal(data._productAmount) is not { } goal) return;
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckChangeTownMissionLv, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckChangeTownMissionLv, 1),
                goal.MissionDifficulty, Utils.SetCommaString(goal.WeeklyTownGoalPoint), goal.RecommendResidentCount),
            _productAmount = data._productAmount,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = ChangeMissionLv },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void ChangeMissionLv(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        HttpManager.Instance?.Request(new Request_ChangeMissionDifficulty { MissionDifficulty = data._productAmount }, OnCompleteChangeMission);
    }

    /// <summary>The reply's town record replaces the held one; the goals and the button redrawn, then the alert with the new difficulty.</summary>
    public void OnCompleteChangeMission(Response_ChangeMissionDifficulty? reply)
    {
        if (reply?.TownInfo is not { } info || !this.IsAlive()) return;
        TownOf.Update(info);
        SetOnlyTownHeadMenu();
        SetWeeklyMissionInfo();
        SetDailyMissionInfo();
        SetChangeMission();
        Utils.OpenAlertPopup(TextPopup.ChangeTownMissionLv, info.MissionDifficulty.ToString(System.Globalization.CultureInfo.InvariantCulture), null);
    }

    public void OnClickTownScore() => UIManager.Instance.OpenPopup(eUIType.Popup_Town_Score_List);

    public void OnChangeSubTab(int tabNo) => ChangeSubTab(this, (eSubCategory)tabNo);

    /// <summary>
    /// A sub tab of the mission group: the mission screen and the love conversion drop the parked log and
    /// open at once; the attendance opens once a fresh log is fetched and parked (a failed fetch keeps the screen).
    /// </summary>
    public static void ChangeSubTab(UITown from, eSubCategory tab)
    {
        ArgumentNullException.ThrowIfNull(from);
        switch (tab)
        {
            case eSubCategory.mission:
                Leave(from, eUIType.Town_Mission);
                break;
            case eSubCategory.attendance:
                if (from._Type == eUIType.Town_Attendance) break;
                HttpManager.Instance?.Request(new Request_GetTownLog(), reply =>
                {
                    if (reply is null || !from.IsAlive()) return;
                    ResponseDataContainer.Instance?.AddData(eProtocol.GetTownLog, reply);
                    UIManager.Instance.ChangePopup(from._Type, eUIType.Town_Attendance);
                });
                break;
            case eSubCategory.convert:
                Leave(from, eUIType.Town_Convert_Love);
                break;
        }
    }

    private static void Leave(UITown from, eUIType next)
    {
        if (from._Type == next) return;
        ResponseDataContainer.Instance?.DelData(eProtocol.GetTownLog);
        UIManager.Instance.ChangePopup(from._Type, next);
    }

    public void OnClickClose()
    {
        UIManager.Instance.ClosePopup(_Type);
        TownOf.CheckNewIcon();
    }
}
