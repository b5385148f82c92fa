using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The achievement book: five tabs (daily, weekly, normal, animal, building) with a badge counting the rewards
/// waiting, the list of the tab's achievements (unclaimed first, then complete, then by number), the
/// completion gauge, the score and, on the daily and weekly tabs, the time to the next reset, redrawn every
/// second from the model. Tapping a complete achievement claims its reward.
/// </summary>
public class UIAchievement : UIBase, ITimer
{
    public UIAchievement_Contents? _contents;
    public UITab? _topTab;
    public eAchievementType _selectType = eAchievementType.Daily;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<AchievementInfo> _list = [];

    /// <summary>The tabs; tab t lists the table's <c>TabType</c> t + 1.</summary>
    public enum eAchievementType
    {
        Daily = 0,
        Weekly = 1,
        Normal = 2,
        Animal = 3,
        Building = 4,
    }

    private static Achievement? Model => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._Achievement;

    /// <summary>The claim order: not rewarded before rewarded, complete before incomplete, then by number.</summary>
    public static int Compare(AchievementInfo a, AchievementInfo b)
    {
        ArgumentNullException.ThrowIfNull(a);
        ArgumentNullException.ThrowIfNull(b);
        int byReward = a.IsReward.CompareTo(b.IsReward);
        if (byReward != 0) return byReward;
        int byComplete = b.Complete.CompareTo(a.Complete);
        return byComplete != 0 ? byComplete : a.AchievementNo.CompareTo(b.AchievementNo);
    }

    /// <summary>Per tab, in tab order, how many of its achievements are complete with the reward not taken.</summary>
    public static List<int> GetCompleteAchievementList(Achievement? model)
    {
        var counts = new List<int>(5);
        for (int tab = 0; tab <= (int)eAchievementType.Building; tab++)
        {
            int count = 0;
            if (model is not null)
            {
                foreach (AchievementInfo info in model.GetAchievementList(tab + 1))
                    if (info.Complete == 1 && info.IsReward == 0) count++;
            }
            counts.Add(count);
        }
        return counts;
    }

    /// <summary>Whether the tab shows the reset countdown: daily and weekly only.</summary>
    public static bool HasResetTime(eAchievementType tab) => tab is eAchievementType.Daily or eAchievementType.Weekly;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitTopTab();
        InitWrapContents();
        ShowRows();
        SetInfo();
        SetTimeLimitInfo();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent() => _contents?._exitButton?._button?.OnClick.Set(OnClickExit);

    /// <summary>The model's achievements of the selected tab, in the claim order.</summary>
    public virtual void SetItemList()
    {
        _list.Clear();
        if (Model is { } model) _list.AddRange(model.GetAchievementList((int)_selectType + 1));
        _list.Sort(Compare);
    }

    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = Math.Min(0, 1 - GetItemCount());
        _wrapContent.MaxIndex = 0;
    }

    /// <summary>The tab's list anew from the top.</summary>
    public virtual void RefreshItemList()
    {
        SetItemList();
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
        ShowRows();
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapAchievementItemList>() is not { } row) return;
        int index = Math.Abs(realIndex);
        row.Set(index < _list.Count ? _list[index] : null, OnClickAchievement);
    }

    public virtual int GetItemCount() => _list.Count;

    public void OnUpdate(int second)
    {
        if (HasResetTime(_selectType)) SetTimeLimitInfo();
    }

    public void OnChangeTopTab(int tabNo)
    {
        _selectType = (eAchievementType)tabNo;
        SetTimeLimitInfo();
        RefreshItemList();
    }

    /// <summary>Claims a complete achievement whose reward is not taken; any other tap does nothing.</summary>
    public void OnClickAchievement(AchievementInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info.Complete != 1 || info.IsReward != 0) return;
        HttpManager.Instance?.Request(new Request_RewardAchievement { AchievementNo = info.AchievementNo }, OnRewardAchievement);
    }

    public void OnClickExit()
    {
        Model?.CheckNewIcon();
        UIManager.Instance.ClosePopup(_Type);
    }

    /// <summary>The tab badges from the model.</summary>
    public void SetNotiCount() => _topTab?.SetNotiCount(GetCompleteAchievementList(Model));

    private void InitTopTab()
    {
        _selectType = eAchievementType.Daily;
        _topTab?.Setup(OnChangeTopTab, (int)_selectType);
        SetNotiCount();
    }

    /// <summary>The rewarded count, the completion gauge and the score.</summary>
    private void SetInfo()
    {
        if (_contents is not { } c) return;
        Achievement? model = Model;
        if (c._rate is not null) c._rate.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.Achievement, 6), model?.GetRewardCount() ?? 0);
        c._gauge?.Set((float)(model?.GetCompleteRate() ?? 0.0));
        UserPoint point = CharInfo.Instance._Point;
        if (c._score is not null) c._score.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "[F8D347]{0}[-]/{1}", point.AchievementScore, point.MaxAchievementScore);
    }

    private void SetTimeLimitInfo()
    {
        if (_contents?._timeLimit is not { } time) return;
        SetActive(time.GameObject, HasResetTime(_selectType));
        int seconds = _selectType switch
        {
            eAchievementType.Weekly => Model?.GetWeeklyResetTime() ?? 0,
            eAchievementType.Daily => Model?.GetDailyResetTime() ?? 0,
            _ => 0,
        };
        SetTimeInterval(time, seconds);
    }

    private void OnRewardAchievement(Response_RewardAchievement? reply)
    {
        if (reply is null) return;
        Model?.Update(reply.AchievementList);
        Model?.UpdateResetInfo(reply.ResetInfo);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (reply.RewardData is { } r)
        {
            Utils.OpenGetRewardPopup(new GoodsBase
            {
                _cash = r.RewardCash,
                _gold = r.RewardGold,
                _love = r.RewardLove,
                _coin = r.RewardCoin,
                _crown = r.RewardCrown,
                _egg = r.RewardEgg,
                _exp = r.RewardExp,
                _productNo = r.RewardProductNo,
                _amount = r.RewardAmount,
            }, null);
        }
        if (!this.IsAlive()) return;
        SetNotiCount();
        SetInfo();
        SetItemList();
        InitWrapContents();
        _wrapContent?.RefillInPlace();
    }

    /// <summary>Lays the rows out from the top; rows past the last entry are hidden.</summary>
    private void ShowRows()
    {
        if (_wrapContent is null) return;
        _wrapContent.SortAndReposition();
        for (int i = 0; i < _wrapContent.Items.Count; i++)
        {
            Transform item = _wrapContent.Items[i];
            int realIndex = _wrapContent.RealIndexOf(item);
            if (realIndex < _wrapContent.MinIndex || realIndex > _wrapContent.MaxIndex) OnUpdateItem(item.GameObject, i, _list.Count);
        }
    }
}
