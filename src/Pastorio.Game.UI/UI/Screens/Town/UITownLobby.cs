using CultureInfo = System.Globalization.CultureInfo;
using TownState = Pastorio.State.Towns.Town;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The town lobby: the town's header, the residents (the head first, then by weekly score) with their
/// profiles and the edit mode that leaves, deports or disbands, the day's attendance with its reward
/// flying out, and the two weekly mission panels with their rewards and information. It changes the
/// player's town only through replies; closing refreshes the main menu's town badge.
/// </summary>
public partial class UITownLobby : UITown, ITimer
{
    public UITownLobby_Contents? _contents;
    public List<TownResidentInfo> _list = [];
    public bool _edit;
    public DataTable.TownMissionGoalDataNew? _dbData;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _list = [];
        _edit = false;
        _dbData = DBTableData.GetTable<DataTable.TownMissionGoalDataNew>();
        SetItemList();
        var uids = new List<string>();
        foreach (TownResidentInfo resident in _list)
        {
            if (!string.IsNullOrEmpty(resident.zib_uid)) uids.Add(resident.zib_uid);
        }
        LumoManager.Instance?._LumoProfile?.GetProfile(uids);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetTownInfo();
        SetResidentCount();
        SetSlogan();
        SetAttendance();
        SetMissionInfo();
        InitTopTab();
        InitWrapContents();
        SetOnlyTownHeadMenu();
        UITimer.Instance?.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        if (_contents is not { } c) return;
        c._edit._button?.OnClick.Set(OnClickEdit);
        c._attendance._button?.OnClick.Set(OnClickAttendance);
        c._attendanceInfo._button?.OnClick.Set(OnClickAttendanceInfo);
        c._individualMissionInfo._info._button?.OnClick.Set(OnClickIndividualMission);
        c._townMissionInfo._info._button?.OnClick.Set(OnClickTownMission);
        c._individualMissionInfo._reward._button?.OnClick.Set(OnClickRewardIndividualMission);
        c._townMissionInfo._reward._button?.OnClick.Set(OnClickRewardTownMission);
        c._close._button?.OnClick.Set(OnClickClose);
    }

    private TownInfo? Info => TownOf.GetTownInfo();

    /// <summary>The header: "Lv.{0} {1}", the head's name, the emblem, the founding date and the total score.</summary>
    public void SetTownInfo()
    {
        if (_contents is not { } c || Info is not { } info) return;
        UITown.SetPlayerText(c._townName, "Lv." + info.Lv.ToString(CultureInfo.InvariantCulture) + " " + info.Name);
        UITown.SetPlayerText(c._headName, info.HeadNickName);
        c._emblem?.Set(info.FrameProductNo, info.SymbolProductNo);
        if (c._regDate is not null) c._regDate.Text = GetText(eTextCategory.Info, TextInfo.TownLobby, 0) + " " + info.RegDate;
        if (c._totalScore?._label is { } score) score.Text = info.TownTotalScore.ToString("n0", CultureInfo.InvariantCulture);
    }

    public void SetResidentCount()
    {
        if (_contents?._residentCount is not { } label || Info is not { } info) return;
        label.Text = "(" + info.ResidentCount.ToString(CultureInfo.InvariantCulture) + "/" + info.MaxResidentCount.ToString(CultureInfo.InvariantCulture) + ")";
    }

    public void SetSlogan() => UITown.SetPlayerText(_contents?._slogan, Info?.Slogan);

    /// <summary>The button shows the streak and is enabled only before today's attendance; the taken mark after it.</summary>
    public void SetAttendance()
    {
        if (_contents is not { } c) return;
        TownInfo? info = Info;
        bool taken = info?.IsAttendance == 1;
        if (c._attendance._label is { } label)
            label.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.TownAttendance, 0), info?.ContinuousAttendanceCount ?? 0);
        SetButtonEnable(c._attendance, info is not null && info.IsAttendance == 0);
        SetActive(c._takeAttendanceReward, taken);
    }

    public void OnUpdate(int second) => SetTimeInterval(_contents?._townMissionLimit, Info?.RemainWeeklyResetSecond ?? 0);

    /// <summary>The residents: the head first, then the highest weekly score.</summary>
    public void SetItemList()
    {
        _list = [.. TownOf.GetResidentList()];
        TownState town = TownOf;
        _list.Sort((a, b) =>
        {
            bool aHead = town.IsHead(a.UserNo);
            bool bHead = town.IsHead(b.UserNo);
            if (aHead != bHead) return aHead ? -1 : 1;
            return b.WeeklyScore.CompareTo(a.WeeklyScore);
        });
    }

    public void InitWrapContents()
    {
        InitWrapList(OnUpdateItem, GetItemCount());
        RefreshItemsInPlace();
    }

    /// <summary>The list rebuilt and shown from its start.</summary>
    public void RefreshItemList()
    {
        SetItemList();
        InitWrapContents();
    }

    /// <summary>The rows re-sorted and redrawn where they stand.</summary>
    public void RefreshItemsInPlace()
    {
        if (_wrapContent is null) return;
        SetItemList();
        _wrapContent.MinIndex = Math.Min(0, 1 - GetItemCount());
        FillShownRows(_wrapContent, OnUpdateItem);
    }

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapTownResidentItem>() is not { } row) return;
        int index = realIndex == OutsideIndex ? -1 : Math.Abs(realIndex);
        TownResidentInfo? info = index >= 0 && index < _list.Count ? _list[index] : null;
        row.Set(Math.Max(index, 0), _edit, info, OnClickItem, TownOf);
    }

    public int GetItemCount() => _list.Count;

    /// <summary>In edit mode the edit action; otherwise another resident's profile (the player's own row opens none).</summary>
    public void OnClickItem(TownResidentInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (_edit)
        {
            EditTownResident(info);
            return;
        }
        if (info.UserNo == CharInfo.Instance._Status.UserNo) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_Town_User_Profile, new UIPopupUserProfileData
        {
            _userNo = info.UserNo,
            _nickName = info.NickName,
            _zib_uid = info.zib_uid,
            _closeButton = new UIPopupButton { _action = _ => OnCloseProfile() },
        });
    }

    /// <summary>After a profile: the rows re-sorted in place (a new head moves to the top), the header and the head's controls anew.</summary>
    public void OnCloseProfile()
    {
        SetTownInfo();
        SetOnlyTownHeadMenu();
        RefreshItemsInPlace();
    }

    public void OnClickEdit()
    {
        _edit = !_edit;
        if (_contents?._edit._label is { } label) label.Text = GetText(eTextCategory.Info, TextInfo.TownLobby, _edit ? 5 : 4);
        RefreshItemsInPlace();
    }

    public void OnClickAttendance() => HttpManager.Instance?.Request(new Request_RewardTownAttendance(), OnCompleteRewardTownAttendance);

    /// <summary>The reply's town and residents stored and redrawn, then the reward's goods fly out from the lobby's point.</summary>
    public void OnCompleteRewardTownAttendance(Response_RewardTownAttendance? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        TownOf.Update(reply.TownInfo, reply.ResidentInfo);
        SetAttendance();
        SetTownInfo();
        SetMissionInfo();
        RefreshItemsInPlace();
        if (reply.RewardInfo is { } reward) HudManager.Instance?.SetHud(GetAttendanceHud(reward));
    }

    /// <summary>The attendance reward's fly-out at the lobby's point: cash, gold, love, coins, crowns, eggs and town score (no experience or product).</summary>
    public HudInfo GetAttendanceHud(TownAttendanceRewardInfo reward) => TownHud.GoodsFlyOut(_contents?._hudPoint, TownHud.AttendanceGoods(reward));

    public void OnClickAttendanceInfo() => UIManager.Instance.OpenPopup(eUIType.Popup_Town_Attendance_Info);

    public void OnClickClose()
    {
        UIManager.Instance.ClosePopup(_Type);
        TownOf.CheckNewIcon();
    }
}
