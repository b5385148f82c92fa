namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// One special quest: its text and progress, its reward, and the marks of a later chapter, a taken reward and
/// a reward waiting; the help button only for an open quest of the current chapter.
/// </summary>
public class UIWrapSpecialQuestItem : UIWrapItem
{
    public UIWrapSpecialQuestItem_Contents? _contents;
    public SpecialQuestInfo? _info;

    /// <summary>The row marks of a quest against the current chapter: (later chapter, taken, waiting, help).</summary>
    public static (bool Tomorrow, bool Taken, bool Complete, bool Help) GetMarks(SpecialQuestInfo quest, int currentChapter)
    {
        ArgumentNullException.ThrowIfNull(quest);
        return (quest.Chapter > currentChapter, quest.Complete == 1 && quest.IsRewarded == 1, quest.Complete == 1 && quest.IsRewarded == 0,
            quest.Complete == 0 && quest.Chapter == currentChapter);
    }

    /// <summary>The reward of a special quest's row; nothing without a row.</summary>
    public static GoodsBase GetReward(int questNo)
    {
        DataForm.SpecialQuestRewardData? row = DBTableData.GetTable<DataTable.SpecialQuestRewardData>()?.GetData(questNo);
        return row is null ? new GoodsBase() : new GoodsBase
        {
            _cash = row.RewardCash, _gold = row.RewardGold, _love = row.RewardLove, _coin = row.RewardCoin,
            _crown = row.RewardCrown, _egg = row.RewardEgg, _productNo = row.RewardObjectNo, _amount = row.RewardAmount,
        };
    }

    /// <summary>Draws the quest, or hides the row for none; the quest button runs only <paramref name="click"/>.</summary>
    public void Set(SpecialQuestInfo? quest, Action<int>? click)
    {
        _info = quest;
        if (quest is null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        if (_contents is not { } c) return;
        SetNonExcuteLabel(c._nonExcuteLabel);
        if (c._questDesc is not null) c._questDesc.Text = GetText(eTextCategory.SpecialQuest, quest.QuestNo, 0);
        if (c._questProgress is not null) c._questProgress.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} / {1}", quest.ActionCount, quest.MaxActionCount);
        DrawOneGoods(c._rewardImage, c._rewardGoods, GetReward(quest.QuestNo), eIconType.White, true);
        SpecialQuest? state = SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance?._SpecialQuest;
        (bool tomorrow, bool taken, bool complete, bool help) = GetMarks(quest, state?.GetCurrentChapterInfo()?.Chapter ?? 0);
        SetActive(c._tomorrow, tomorrow);
        if (tomorrow && c._tomorrowDesc is not null) c._tomorrowDesc.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.SpecialQuest, 2), quest.Chapter - 1);
        SetActive(c._getReward, taken);
        SetActive(c._complete, complete);
        SetActive(c._info?._button?.GameObject, help);
        if (c._background is not null) c._background.SpriteName = complete ? UIWrapAchievementItemList.ClaimBox : taken ? UIWrapAchievementItemList.ClaimedBox : UIWrapAchievementItemList.OpenBox;
        int questNo = quest.QuestNo;
        c._quest?.OnClick.Set(click is null ? null : () => click(questNo));
        c._info?._button?.OnClick.Set(OnClickHelp);
    }

    /// <summary>The quest's help popup.</summary>
    public void OnClickHelp()
    {
        if (_info is null) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_SpecialQuest_Help, new UIPopupAlertData
        {
            _productNo = _info.QuestNo,
            _title = GetText(eTextCategory.Info, TextInfo.SpecialQuest, 3),
            _button = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 0) },
        });
    }
}
