namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The town attendance: the town's attendance level as lit steps, its count against the level's maximum and
/// the level's town-score bonus; the player's streak, taking today's attendance with its reward flying out;
/// and the town's log below. The sub tabs join it with the missions and the love conversion; leaving by
/// them, or closing, drops the parked log.
/// </summary>
public class UITownAttendance : UITown
{
    public const string CountFormat = "({0}/{1})";

    public UITownAttendance_Contents? _contents;
    public UITownMission.eSubCategory _subCategory = UITownMission.eSubCategory.attendance;
    public List<TownLogInfo> _list = [];

    private static TownInfo? Info => TownOf.GetTownInfo();

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitWrapContents();
        InitTopTab();
        InitSubTab();
        SetTownAttendanceInfo(_contents?._town, Info);
        SetUserAttendanceInfo();
        SetOnlyTownHeadMenu();
    }

    public override void SetupTouchEvent() => _contents?._attendance._button?.OnClick.Set(OnClickAttendance);

    /// <summary>The log of the parked reply, in the order received; none without it.</summary>
    public void SetItemList() => _list = TownBoardLists.ParkedLog();

    public void InitWrapContents()
    {
        TownBoardLists.SetRange(_wrapContent, OnUpdateItem, GetItemCount());
        ScrollListToStart();
        TownBoardLists.HideOutside(_wrapContent);
    }

    public void RefreshItemList()
    {
        SetItemList();
        InitWrapContents();
    }

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex) => TownBoardLists.FillLogRow(item, realIndex, _list, TownOf);

    public int GetItemCount() => _list.Count;

    public void InitSubTab() => _subTab?.Setup(OnChangeSubTab, (int)_subCategory);

    /// <summary>
    /// The town's attendance: the level's steps lit, the gauge and "({0}/{1})" with the true count and maximum
    /// (a count above the maximum shows a full gauge), and "+" the level's town-score bonus, none without a row.
    /// </summary>
    public static void SetTownAttendanceInfo(UITownAttendance_Contents.TownAttendanceInfo? group, TownInfo? info)
    {
        if (group is null) return;
        int lv = info?.TownAttendanceLv ?? 0;
        int count = info?.TownAttendanceCount ?? 0;
        int max = info?.MaxTownAttendanceCount ?? 0;
        group._step?.Set(lv);
        group._gauge?.Set(count, max, 1f);
        if (group._count is not null) group._count.Text = Utils.SafeFormat(CountFormat, Utils.SetCommaString(count), Utils.SetCommaString(max));
        DataForm.TownAttendanceLvTable? row = DBTableData.GetTable<DataTable.TownAttendanceLvTable>().GetData(lv);
        SetActive(group._bonus._go, row is not null);
        if (group._bonus._label is not null) group._bonus._label.Text = row is null ? string.Empty : Utils.SetCommaString("+", row.TownScore);
    }

    /// <summary>The streak text, the taken mark after today's attendance and the button before it.</summary>
    public void SetUserAttendanceInfo()
    {
        if (_contents is not { } c) return;
        TownInfo? info = Info;
        if (c._attendanceDesc is not null)
            c._attendanceDesc.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.TownAttendance, 0), info?.ContinuousAttendanceCount ?? 0);
        SetActive(c._taken, info?.IsAttendance == 1);
        SetButtonEnable(c._attendance, info is not null && info.IsAttendance == 0);
    }

    public void OnClickAttendance() => HttpManager.Instance?.Request(new Request_RewardTownAttendance(), OnCompleteRewardTownAttendance);

    public void OnCompleteRewardTownAttendance(Response_RewardTownAttendance? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        TownOf.Update(reply.TownInfo, reply.ResidentInfo);
        SetTownAttendanceInfo(_contents?._town, Info);
        SetUserAttendanceInfo();
        if (reply.RewardInfo is { } reward) HudManager.Instance?.SetHud(TownHud.GoodsFlyOut(_contents?._hudPoint, TownHud.AttendanceGoods(reward)));
    }

    public void OnChangeSubTab(int tabNo) => UITownMission.ChangeSubTab(this, (UITownMission.eSubCategory)tabNo);

    public void OnClickClose()
    {
        ResponseDataContainer.Instance?.DelData(eProtocol.GetTownLog);
        UIManager.Instance.ClosePopup(_Type);
        TownOf.CheckNewIcon();
    }
}
