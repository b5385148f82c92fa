using System.Globalization;
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>
/// The rankings (<c>Ranking</c> 2901): one group (experience, likes, animal points, fountain coins) and one
/// period at a time from the reply parked under <see cref="eProtocol.GetRanking"/>, with the player's own rank,
/// the time until the ranking is renewed and a row per ranked player that opens the player's card. Each tab
/// change asks for the ranking again; the reply becomes the one shown.
/// </summary>
public class UIRanking : UIBase, ITimer
{
    public enum eRankingGroup
    {
        Exp = 0,
        Like = 1,
        AP = 2,
        Coin = 3,
    }

    public enum eRankingType
    {
        None = 0,
        Weekly = 1,
        Total = 2,
        LastWeek = 3,
    }

    /// <summary>The shown text of a score the server did not send as a whole number.</summary>
    public const string NoScore = "-";

    private static readonly int[] GroupNumbers = [800, 801, 805, 810];

    public UIRanking_Contents? _contents;
    public UITab? _topTab;
    public List<UITab> _subTabList = [];
    public UITab? _subTab;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public ScrollView? _scrollview;
    public UIPopupRankingData? _data;
    public eRankingGroup _topCategory;
    public eRankingType _subCategory;
    public List<RankingInfo> _itemList = [];
    public Response_GetRanking? _responseData;

    /// <summary>The server's number of a group: 800, 801, 805 and 810; any other value v is 800 + v.</summary>
    public static int GetGroupNo(eRankingGroup group) => (int)group is >= 0 and < 4 ? GroupNumbers[(int)group] : 800 + (int)group;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _responseData = ResponseDataContainer.Instance?.GetData<Response_GetRanking>(eProtocol.GetRanking);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _data = baseData as UIPopupRankingData;
        SetRankingGroup(_data?._group ?? eRankingGroup.Exp);
        SetRankingSubType(_data?._type ?? eRankingType.Weekly);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        _topTab?.Setup(OnChangeTopTab, (int)_topCategory);
        InitSubTab();
        RefreshItemList();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent() => _contents?._close?.OnClick.Set(OnClickClose);

    public void SetRankingGroup(eRankingGroup group) => _topCategory = group;

    public void SetRankingSubType(eRankingType type) => _subCategory = type;

    /// <summary>Hides the sub tabs shown so far and shows the current group's, its first tab selected.</summary>
    public void InitSubTab()
    {
        if (_subTab is not null) SetActive(_subTab.GameObject, false);
        int index = (int)_topCategory;
        _subTab = index >= 0 && index < _subTabList.Count ? _subTabList[index] : null;
        if (_subTab is null) return;
        SetActive(_subTab.GameObject, true);
        _subTab.Setup(OnChangeSubTab, 0);
    }

    /// <summary>The rows from the shown reply, and the platform profiles of all of them asked for at once.</summary>
    public void InitRankingList()
    {
        _itemList = _responseData?.RankingList is { } list ? [.. list] : [];
        var uids = new List<string>();
        foreach (RankingInfo info in _itemList)
            if (info.Zib_uid is { Length: > 0 } uid) uids.Add(uid);
        if (uids.Count > 0 && !LumoManager.IsNull) LumoManager.Instance?._LumoProfile?.GetProfile(uids);
    }

    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = _itemList.Count < 2 ? 0 : -(_itemList.Count - 1);
        _wrapContent.MaxIndex = 0;
    }

    /// <summary>The list shown from its top, scrolling stopped, the panel back where it stood at set-up.</summary>
    public void RefreshWrapContents()
    {
        if (_wrapContent is null) return;
        _scrollview?.StopMomentum();
        ScrollToStart(_panel, _panelTransform);
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(item => OnUpdateItem(item, 0, int.MinValue));
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapRankingItem>() is not { } row) return;
        int index = realIndex == int.MinValue ? -1 : Math.Abs(realIndex);
        RankingInfo? info = index >= 0 && index < _itemList.Count ? _itemList[index] : null;
        row.Set(_topCategory, info, info is null ? null : () => OnClickInfo(info.UserNo));
    }

    /// <summary>The player's own score and rank ("-" for both without a place), the medal for ranks 1 to 3 and the player's avatar.</summary>
    public void SetMyRank()
    {
        if (_contents is not { } c) return;
        UserRankingInfo? mine = _responseData?.MyRank;
        if (c._myScore is not null) c._myScore.Text = mine is null ? NoScore : GetScoreText(mine.Score);
        SetRank(c._myRank, c._myGrade, _topCategory, mine?.Ranking ?? 0);
        c._myAvatar?.Set(CharInfo.Instance._Lumo.UniqueUserID ?? LumoLoginInfo.NoId);
    }

    /// <summary>The countdown to the renewal of the current group and period, shown only while seconds are left.</summary>
    public void SetLimitTime()
    {
        if (_contents?._limitTime is not { } limit) return;
        RankingGroupInfo? info = GetGroupInfo();
        bool show = info is { RenewInterval: > 0 };
        SetActive(limit.GameObject, show);
        if (show) SetTimeInterval(limit, info!.RenewInterval);
    }

    public void SetRankingCategory()
    {
        if (_contents?._category is { } label) label.Text = GetText(eTextCategory.Info, GetGroupNo(_topCategory), (int)_subCategory);
    }

    /// <summary>The shown reply's entry of the current group and period, if any.</summary>
    public RankingGroupInfo? GetGroupInfo()
    {
        int groupNo = GetGroupNo(_topCategory);
        return _responseData?.RankingData?.Find(g => g.GroupNo == groupNo && g.Type == (int)_subCategory);
    }

    /// <summary>The shown reply's entries of the group, by period.</summary>
    public List<RankingGroupInfo> GetGroupTypes(eRankingGroup group)
    {
        int groupNo = GetGroupNo(group);
        List<RankingGroupInfo> list = _responseData?.RankingData?.FindAll(g => g.GroupNo == groupNo) ?? [];
        list.Sort((a, b) => a.Type.CompareTo(b.Type));
        return list;
    }

    /// <summary>Every renewal countdown of the reply loses the seconds passed (none below 0); the shown one is redrawn.</summary>
    public void OnUpdate(int second)
    {
        if (_responseData?.RankingData is { } groups)
        {
            foreach (RankingGroupInfo info in groups)
                if (info.RenewInterval > 0) info.RenewInterval = Math.Max(0, info.RenewInterval - second);
        }
        SetLimitTime();
    }

    /// <summary>Another group: its first period (Weekly when the reply lists none for it), its sub tabs, and the ranking asked for.</summary>
    public void OnChangeTopTab(int tabNo)
    {
        SetRankingGroup((eRankingGroup)tabNo);
        List<RankingGroupInfo> types = GetGroupTypes(_topCategory);
        SetRankingSubType(types.Count > 0 ? (eRankingType)types[0].Type : eRankingType.Weekly);
        InitSubTab();
        RequestRanking();
    }

    /// <summary>Another period of the group: the one at the tab's position; a tab past the periods the reply lists changes nothing.</summary>
    public void OnChangeSubTab(int tabNo)
    {
        List<RankingGroupInfo> types = GetGroupTypes(_topCategory);
        if (tabNo < 0 || tabNo >= types.Count) return;
        SetRankingSubType((eRankingType)types[tabNo].Type);
        RequestRanking();
    }

    public void RequestRanking() =>
        HttpManager.Instance?.Request(new Request_GetRanking { GroupNo = GetGroupNo(_topCategory), Type = (int)_subCategory }, OnCompleteGetRanking);

    /// <summary>A good reply becomes the one shown (the parked reply stays) and the screen is drawn again from the top.</summary>
    public void OnCompleteGetRanking(Response_GetRanking? reply)
    {
        if (reply is null || !this.IsAlive()) return;
        _responseData = reply;
        RefreshItemList();
    }

    /// <summary>Rows, list (from the top), own rank, countdown and category drawn from the shown reply.</summary>
    public void RefreshItemList()
    {
        InitRankingList();
        InitWrapContents();
        RefreshWrapContents();
        SetMyRank();
        SetLimitTime();
        SetRankingCategory();
    }

    /// <summary>The card of the first row with the user number; the player's own and the game master's rows open it too.</summary>
    public void OnClickInfo(int userNo)
    {
        if (_itemList.Find(r => r.UserNo == userNo) is not { } info) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_User_Profile, new UIPopupUserProfileData
        {
            _userNo = info.UserNo,
            _nickName = info.NickName,
            _zib_uid = info.Zib_uid,
            _closeButton = new UIPopupButton(),
        });
    }

    public void OnClickClose()
    {
        ResponseDataContainer.Instance?.DelData(eProtocol.GetRanking);
        UIManager.Instance.ClosePopup(_Type);
    }

    /// <summary>A score read as a 64-bit whole number with thousands separators and the unit; any other text as sent ("-" when empty).</summary>
    public static string GetScoreText(string? score)
    {
        if (long.TryParse(score, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
            return string.Format(CultureInfo.InvariantCulture, "{0}{1}", Utils.SetCommaString(value), GetText(eTextCategory.Info, 29, 1));
        return string.IsNullOrEmpty(score) ? NoScore : score;
    }

    /// <summary>The medal sprite of a group and rank: "ranking_grade_icon_{group}_{rank}".</summary>
    public static string GetGradeSpriteName(eRankingGroup group, int rank) => string.Format(CultureInfo.InvariantCulture, "ranking_grade_icon_{0}_{1}", group, rank);

    /// <summary>The rank as a number from 1 ("-" below), and the group's medal for ranks 1 to 3 only.</summary>
    public static void SetRank(Label? label, UISprite? grade, eRankingGroup group, int rank)
    {
        if (label is not null) label.Text = rank >= 1 ? rank.ToString(CultureInfo.InvariantCulture) : NoScore;
        if (grade is null) return;
        bool medal = rank is >= 1 and <= 3;
        SetActive(grade.GameObject, medal);
        if (!medal) return;
        grade.SpriteName = GetGradeSpriteName(group, rank);
        grade.Color = RankingTemplates.MedalColor(rank);
    }
}
