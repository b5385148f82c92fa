using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The special quests: a tab per chapter the state holds (selected on the current chapter), the chapter's
/// quests, its reward and progress, and the chapter reward button, enabled only on the current chapter's tab
/// once the chapter is complete and its reward not taken. A complete quest's tap takes its reward.
/// </summary>
public class UISpecialQuest : UIBase
{
    /// <summary>The quest type whose chapters run out at a fixed moment, with a countdown.</summary>
    public const int TimedQuestType = 3;

    public UISpecialQuest_Contents? _contents;
    public UITab? _topTab;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public int _selectChapter;
    public readonly List<SpecialQuestInfo> _list = [];
    public SpecialQuestChapterInfo? _chapterInfo;

    private static SpecialQuest? State => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._SpecialQuest;

    /// <summary>The progress label: the rewarded count in colour while some are not rewarded.</summary>
    public static string GetRate(int done, int total) => string.Format(System.Globalization.CultureInfo.InvariantCulture,
        done < total ? "[c][BB3612]{0}[-][/c] / {1}" : "{0} / {1}", done, total);

    /// <summary>Whether the chapter reward can be taken on the chapter shown.</summary>
    public static bool IsEnableGetReward(SpecialQuest? state, int chapterShown) =>
        state is not null && state.IsEnableSpecialQuest() && state.GetCurrentChapterInfo() is { ChapterComplete: 1, IsRewarded: 0 } current && current.Chapter == chapterShown;

    /// <summary>How many chapters the state holds, from the first on.</summary>
    public static int GetChapterCount(SpecialQuest? state)
    {
        int count = 0;
        while (state?.GetChapterInfo(count + 1) is not null) count++;
        return count;
    }

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _chapterInfo = State?.GetCurrentChapterInfo();
        _selectChapter = _chapterInfo?.Chapter ?? 1;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitQuestInfo();
        InitTopTab();
        InitWrapContents();
        ShowRows();
        SetChapterReward();
        SetChapterProgress();
        SetGetRewardButton();
        SetLimitTime();
    }

    public override void SetupTouchEvent()
    {
        _contents?._closeButton?._button?.OnClick.Set(OnClickClose);
        _contents?._getReward?._button?.OnClick.Set(OnClickGetReward);
    }

    public void OnChangeTopTab(int tabNo)
    {
        _selectChapter = tabNo + 1;
        _chapterInfo = State?.GetChapterInfo(_selectChapter);
        RefreshItemList();
    }

    /// <summary>The chapter shown drawn anew, its list from the top.</summary>
    public void RefreshItemList()
    {
        InitQuestInfo();
        InitWrapContents();
        SetChapterReward();
        SetChapterProgress();
        SetGetRewardButton();
        ScrollToStart(_panel, _panelTransform);
        ShowRows();
    }

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapSpecialQuestItem>() is not { } row) return;
        int index = Math.Abs(realIndex);
        row.Set(index < _list.Count ? _list[index] : null, OnClickQuest);
    }

    /// <summary>Takes the reward of a complete quest whose reward is not taken; any other tap sends nothing.</summary>
    public void OnClickQuest(int questNo)
    {
        if (State?.GetQuest(questNo) is not { Complete: 1, IsRewarded: 0 }) return;
        HttpManager.Instance?.Request(new Request_SpecialQuestReward { QuestNo = questNo }, OnCompleteSpecialQuestReward);
    }

    /// <summary>Takes the current chapter's reward once it is complete and not yet taken.</summary>
    public void OnClickGetReward()
    {
        if (State?.GetCurrentChapterInfo() is not { ChapterComplete: 1, IsRewarded: 0 } current) return;
        int chapter = current.Chapter;
        HttpManager.Instance?.Request(new Request_SpecialQuestChapterReward(), reply => OnCompleteChapterReward(chapter, reply));
    }

    /// <summary>
    /// The reply names only the next chapter, so the chapter just rewarded is marked taken here; without
    /// it that chapter's tab would go on offering a reward the server has paid.
    /// </summary>
    private void OnCompleteChapterReward(int chapter, Response_SpecialQuestReward? reply)
    {
        if (reply is not null && State?.GetChapterInfo(chapter) is { } rewarded) rewarded.IsRewarded = 1;
        OnCompleteSpecialQuestReward(reply);
    }

    public void OnClickClose()
    {
        State?.CheckNewIcon();
        UIManager.Instance.ClosePopup(_Type);
    }

    private void InitQuestInfo()
    {
        _list.Clear();
        if (State is { } state) _list.AddRange(state.GetQuestList(_selectChapter));
    }

    /// <summary>One tab per chapter the state holds, captioned with its number; the chapter shown selected.</summary>
    private void InitTopTab()
    {
        if (_topTab is null) return;
        int count = GetChapterCount(State);
        string caption = GetText(eTextCategory.Info, TextInfo.SpecialQuest, 1);
        for (int i = 0; i < _topTab._tab.Count; i++)
        {
            SetActive(_topTab._tab[i], i < count);
            string text = Utils.SafeFormat(caption, i + 1);
            if (i < _topTab._select.Count && _topTab._select[i]._label is { } on) on.Text = text;
            if (i < _topTab._nonSelect.Count && _topTab._nonSelect[i]._label is { } off) off.Text = text;
        }
        _topTab.Setup(OnChangeTopTab, _selectChapter - 1);
    }

    private void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = Math.Min(0, 1 - Math.Max(1, _list.Count));
        _wrapContent.MaxIndex = 0;
    }

    /// <summary>The chapter's reward: a product by name ("{0} +{1}" unless its amount is 1), other goods as goods; the taken mark.</summary>
    private void SetChapterReward()
    {
        if (_contents is not { } c) return;
        SpecialQuestChapterInfo? info = _chapterInfo;
        var reward = new GoodsBase
        {
            _cash = info?.RewardCash ?? 0, _gold = info?.RewardGold ?? 0, _love = info?.RewardLove ?? 0, _coin = info?.RewardCoin ?? 0,
            _crown = info?.RewardCrown ?? 0, _egg = info?.RewardEgg ?? 0, _productNo = info?.RewardObjectNo ?? 0, _amount = info?.RewardAmount ?? 0,
        };
        if (Utils.GetGoodsType(reward) == eGoodsType.Product)
        {
            DrawObject(c._rewardImage, reward._productNo, 1f, 1, true);
            string name = TextData.GetProductName(reward._productNo);
            if (c._rewardName is not null) c._rewardName.Text = reward._amount == 1 ? name : string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} +{1}", name, reward._amount);
        }
        else DrawOneGoods(c._rewardImage, c._rewardName, reward, eIconType.White, true);
        SetActive(c._reward, info?.IsRewarded == 1);
    }

    private void SetChapterProgress()
    {
        if (_contents is not { } c) return;
        int total = State?.GetQuestCount(_selectChapter) ?? 0;
        int done = State?.GetRewardQuestCount(_selectChapter) ?? 0;
        c._progress?.Set(done, total, 1f);
        if (c._rate is not null) c._rate.Text = GetRate(done, total);
    }

    private void SetGetRewardButton()
    {
        UIContentsBase.Button? button = _contents?._getReward;
        SetButtonEnable(button?._button, button?._label, null, button?._button?.GetComponent<UISprite>(), IsEnableGetReward(State, _selectChapter));
    }

    /// <summary>The countdown of a timed quest type, as at opening; hidden for any other.</summary>
    private void SetLimitTime()
    {
        if (_contents?._limitTime is not { } time) return;
        SpecialQuestChapterInfo? current = State?.GetCurrentChapterInfo();
        bool timed = current?.QuestType == TimedQuestType;
        SetActive(time.GameObject, timed);
        if (timed) SetTimeInterval(time, current!.RemainSecond);
    }

    private void OnCompleteSpecialQuestReward(Response_SpecialQuestReward? reply)
    {
        if (reply is null) return;
        State?.UpdateChapterInfo(reply.SpecialQuestInfo);
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (reply.RewardData is { } r)
        {
            Utils.OpenGetRewardPopup(new GoodsBase
            {
                _cash = r.RewardCash, _gold = r.RewardGold, _love = r.RewardLove, _coin = r.RewardCoin,
                _crown = r.RewardCrown, _egg = r.RewardEgg, _productNo = r.RewardObjectNo, _amount = r.RewardAmount,
            }, null);
        }
        if (!this.IsAlive()) return;
        _chapterInfo = State?.GetChapterInfo(_selectChapter);
        RefreshItemList();
    }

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
