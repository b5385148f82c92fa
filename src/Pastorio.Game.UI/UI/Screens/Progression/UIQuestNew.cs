using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The quest list: the player's quests under four tabs (all, event, main, repeated), finished ones first,
/// with a badge per tab. A finished quest's tap opens its completion popup, whose button collects the
/// reward; a new main or event quest's tap opens its story. The refresh button exchanges the random quests
/// for premium currency or gold. Everything shown comes from the player's quest state.
/// </summary>
public partial class UIQuestNew : UIBase
{
    public UIQuestNew_Contents? _contents;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<Quest.QuestInfo> _list = [];
    public eQuestTabType _selectType = eQuestTabType.All;

    /// <summary>The functional building each action code's shortcut goes to, by building product number; filled at set-up.</summary>
    public readonly Dictionary<eQuestActionCode, int> _actionCodeTarget = new(new QuestActionCodeComparer());

    public enum eQuestTabType
    {
        All = 0,
        Event = 1,
        Main = 2,
        Repetition = 3,
    }

    private static Quest? Quests => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._Quest;

    /// <summary>True when a quest is listed under the tab: every quest under All, tutorial quests with the main ones, other types under All only.</summary>
    public static bool IsInTab(Quest.QuestInfo quest, eQuestTabType tab)
    {
        ArgumentNullException.ThrowIfNull(quest);
        int type = quest._serverInfo.TypeNo;
        return tab switch
        {
            eQuestTabType.All => true,
            eQuestTabType.Event => type == (int)eQuestType.Event,
            eQuestTabType.Main => type is (int)eQuestType.Tutorial or (int)eQuestType.Main,
            eQuestTabType.Repetition => type == (int)eQuestType.Repetition,
            _ => false,
        };
    }

    /// <summary>
    /// The badge of each tab, in tab order: how many of its quests are finished when any is; else the new
    /// mark (99999) when any is new; else 0.
    /// </summary>
    public static List<int> GetQuestNotiCount(IReadOnlyList<Quest.QuestInfo> quests)
    {
        ArgumentNullException.ThrowIfNull(quests);
        var counts = new List<int>(4);
        for (int tab = 0; tab <= (int)eQuestTabType.Repetition; tab++)
        {
            int complete = 0;
            bool isNew = false;
            for (int i = 0; i < quests.Count; i++)
            {
                if (!IsInTab(quests[i], (eQuestTabType)tab)) continue;
                eQuestState state = quests[i]._clientInfo._state;
                if (state == eQuestState.Complete) complete++;
                else if (state == eQuestState.New) isNew = true;
            }
            counts.Add(complete > 0 ? complete : isNew ? NewCount : 0);
        }
        return counts;
    }

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetActionCodeTarget();
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetFill();
        SetTabs();
        SetNotiCount();
        InitWrapContents();
        ShowRows();
    }

    public override void SetupTouchEvent()
    {
        _contents?._closeButton?._button?.OnClick.Set(OnClickClose);
        _contents?._refreshButton?._button?.OnClick.Set(OnClickRefresh);
    }

    /// <summary>Fills the shown list with the quests of the selected tab, in the quest state's order.</summary>
    public virtual void SetItemList()
    {
        _list.Clear();
        if (Quests is not { } quests) return;
        List<Quest.QuestInfo> all = quests.GetQuestInfoList();
        for (int i = 0; i < all.Count; i++)
            if (IsInTab(all[i], _selectType)) _list.Add(all[i]);
    }

    /// <summary>Binds the recycled list to exactly as many rows as the shown list holds.</summary>
    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = Math.Min(0, 1 - GetItemCount());
        _wrapContent.MaxIndex = 0;
    }

    /// <summary>Rebuilds the list from the quest state and shows its first row.</summary>
    public virtual void RefreshItemList()
    {
        SetItemList();
        SetFill();
        InitWrapContents();
        if (_wrapContent is null) return;
        if (_list.Count > 0) ScrollToStart(_panel, _panelTransform);
        ShowRows();
    }

    /// <summary>Draws entry |real index| into the row, or hides the row past the end.</summary>
    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapQuestItemNew>() is not { } row) return;
        int index = Math.Abs(realIndex);
        Quest.QuestInfo? quest = index < _list.Count ? _list[index] : null;
        row.Set(quest, quest is null ? null : () => OnClickItem(quest), quest is null ? null : () => OnClickHelp(quest));
    }

    public virtual int GetItemCount() => _list.Count;

    /// <summary>A tab tap: leaving the repeated tab turns its new quests picked; then the tab's list from the top and the badges.</summary>
    public void OnChangeTopTab(int tabNo)
    {
        if (_selectType == eQuestTabType.Repetition) SetRepetitionActive();
        _selectType = (eQuestTabType)tabNo;
        RefreshItemList();
        SetNotiCount();
    }

    /// <summary>A row tap: a finished quest's completion popup, a new main or event quest's story; nothing for any other.</summary>
    public void OnClickItem(Quest.QuestInfo quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        eQuestState state = quest._clientInfo._state;
        if (state == eQuestState.Complete) SelectCompleteQuest(quest._serverInfo.QuestNo);
        else if (state == eQuestState.New && quest._serverInfo.TypeNo is (int)eQuestType.Main or (int)eQuestType.Event) SelectNewMainQuest(quest);
    }

    /// <summary>The help popup of the row's quest; its shortcut button is offered by <see cref="IsEnableQuestShortCut"/> and runs <see cref="OpenQuestShortCut"/>.</summary>
    public virtual void OnClickHelp(Quest.QuestInfo quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        UIManager.Instance.OpenPopup(eUIType.Popup_Quest_Help, new UIPopupQuestHelpData
        {
            _productNo = quest._serverInfo.ActionCodeNo,
            _productID = quest._serverInfo.QuestNo,
            _close = new UIPopupButton(),
            _shortCut = new UIPopupButton { _enable = IsEnableQuestShortCut(quest), _action = OpenQuestShortCut },
        });
    }

    /// <summary>Closing: the repeated tab's new quests picked, the display states saved and the menu's quest mark refreshed.</summary>
    public void OnClickClose()
    {
        if (_selectType == eQuestTabType.Repetition) SetRepetitionActive();
        if (Quests is { } quests)
        {
            quests.SaveQuestInfo();
            quests.CheckNewIcon();
        }
        UIManager.Instance.ClosePopup(_Type);
    }

    /// <summary>Opens the story of a new main or event quest, marks it picked and closes the list.</summary>
    public void SelectNewMainQuest(Quest.QuestInfo quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        int questNo = quest._serverInfo.QuestNo;
        UIManager.Instance.OpenPopup(eUIType.Quest_Desc, new UIPopupProductInfoData { _productNo = questNo });
        Quests?.UpdateQuestState(questNo, eQuestState.Active);
        OnClickClose();
    }

    /// <summary>The completion popup of a finished quest; its button collects the reward.</summary>
    public void SelectCompleteQuest(int questNo)
    {
        UIManager.Instance.OpenPopup(eUIType.Popup_Quest_Complete, new UIPopupQuestCompleteData
        {
            _productNo = questNo,
            _title = GetText(eTextCategory.Quest, questNo, 0),
            _message = GetText(eTextCategory.Quest, questNo, 1),
            _button = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 0), _action = RequestCompleteQuest },
        });
        SingletonMono<AudioPlayerManager>.Instance?.PlaySound(eSFXSound.SND_QuestEnd);
    }

    /// <summary>Lays the rows out from the top; the rows past the last entry are hidden.</summary>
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

    private void SetFill()
    {
        if (_contents is null) return;
        SetActive(_contents._empty, _list.Count == 0);
        SetActive(_contents._fill, _list.Count > 0);
    }

    /// <summary>The quests of the shown list that are new become picked.</summary>
    private void SetRepetitionActive()
    {
        for (int i = 0; i < _list.Count; i++)
        {
            if (_list[i]._clientInfo._state == eQuestState.New) Quests?.UpdateQuestState(_list[i]._serverInfo.QuestNo, eQuestState.Active);
        }
    }
}
