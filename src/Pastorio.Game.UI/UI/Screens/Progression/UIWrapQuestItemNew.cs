namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// One row of the quest list: the quest's look by type, its name and objective with the progress, the
/// target's image, the maps it can be done on, its rewards, the event countdown, the state marks and the
/// buttons. Registered with the screen timer, it re-reads its quest each second to keep the countdown.
/// </summary>
public class UIWrapQuestItemNew : UIWrapItem, ITimer
{
    /// <summary>The sprites of the six map icons, lit and unlit, in map order.</summary>
    public static readonly IReadOnlyList<string> MapIconsOn = ["icon_map_farm_on", "icon_map_beach_on", "icon_map_toy_on", "icon_map_zoo_on", "icon_map_valley_on", "icon_map_turtle_on"];
    public static readonly IReadOnlyList<string> MapIconsOff = ["icon_map_farm_off_gray", "icon_map_beach_off_gray", "icon_map_toy_off_gray", "icon_map_zoo_off_gray", "icon_map_valley_off_gray", "icon_map_turtle_off_gray"];

    private static readonly QuestLook EventLook = new("quest_box_7", "quest_sub_5", "quest_sub_2", "DC7878", "602D2C", "9B5B5C", true);
    private static readonly QuestLook MainLook = new("quest_box_8", "quest_sub_6", "quest_sub_3", "709AD4", "2C3C60", "5B7598", true);
    private static readonly QuestLook OtherLook = new("quest_box_6", "quest_sub_4", "quest_sub_1", "AC8963", "61492D", "99815B", false);

    public UIWrapQuestItemNew_Contents? _contents;
    public int _questNo;

    /// <summary>The look of a quest type: event, main, or any other.</summary>
    public static QuestLook GetLook(int typeNo) => typeNo switch
    {
        (int)eQuestType.Event => EventLook,
        (int)eQuestType.Main => MainLook,
        _ => OtherLook,
    };

    /// <summary>The objective text of a quest with its target's product name in place of {0}; the plain text without a target row.</summary>
    public static string GetObjective(int questNo)
    {
        string text = GetText(eTextCategory.Quest, questNo, 2);
        DataForm.QuestTargetData? target = DBTableData.GetTable<DataTable.QuestTargetData>()?.GetData(questNo);
        return target is null ? text : Utils.SafeFormat(text, TextData.GetProductName(target.TargetNo));
    }

    /// <summary>The reward of a quest as goods; none without a reward row.</summary>
    public static GoodsBase? GetReward(int questNo)
    {
        DataForm.QuestRewardData? row = DBTableData.GetTable<DataTable.QuestRewardData>()?.GetData(questNo);
        if (row is null) return null;
        return new GoodsBase
        {
            _cash = row.RewardCash,
            _gold = row.RewardGold,
            _love = row.RewardLove,
            _coin = row.RewardCoin,
            _exp = row.RewardExp,
            _productNo = row.RewardObjectNo,
            _amount = row.RewardAmount,
        };
    }

    /// <summary>True when the row's description, help and reward buttons work: main and event quests only while picked.</summary>
    public static bool IsEnableButtons(Quest.QuestInfo quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        return quest._serverInfo.TypeNo is not ((int)eQuestType.Main or (int)eQuestType.Event) || quest._clientInfo._state == eQuestState.Active;
    }

    /// <summary>Draws the quest, or hides the row for none; the actions replace what the row and help buttons did.</summary>
    public void Set(Quest.QuestInfo? quest, Action? click, Action? help)
    {
        if (quest is null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        _questNo = quest._serverInfo.QuestNo;
        if (_contents is { } c)
        {
            SetNonExcuteLabel(c._nonExcuteLabel);
            SetLook(c, quest._serverInfo.TypeNo);
            int questNo = quest._serverInfo.QuestNo;
            if (c._name is not null) c._name.Text = GetText(eTextCategory.Quest, questNo, 0);
            if (c._objective is not null)
            {
                string progress = string.Format("({0}/{1})", quest._serverInfo.ActionCount, quest._serverInfo.MaxActionCount);
                c._objective.Text = string.Format("{0} {1}", GetObjective(questNo), progress);
            }
            DataForm.QuestTargetData? target = DBTableData.GetTable<DataTable.QuestTargetData>()?.GetData(questNo);
            SetTarget(c, target);
            SetMaps(c, target);
            SetRewards(c, GetReward(questNo));
            SetActive(c._timeLimit?.GameObject, quest._serverInfo.TypeNo == (int)eQuestType.Event);
            SetTimeLimit(quest);
            eQuestState state = quest._clientInfo._state;
            SetActive(c._complete, state == eQuestState.Complete);
            SetActive(c._new, state == eQuestState.New);
            SetActive(c._notRead, state == eQuestState.New && quest._serverInfo.TypeNo is (int)eQuestType.Main or (int)eQuestType.Event);
            c._button?.OnClick.Set(click);
            c._helpButton?._button?.OnClick.Set(help);
            bool enable = IsEnableButtons(quest);
            SetButtonEnable(c._descButton, enable);
            SetButtonEnable(c._helpButton, enable);
            SetButtonEnable(c._rewardButton, enable);
        }
        UITimer.Instance.AddTimer(this);
    }

    /// <summary>Each second: the countdown from the quest as held now; nothing once the quest is gone.</summary>
    public void OnUpdate(int second)
    {
        if (SingletonMono<GameInfo>.IsNull || GameInfo.Instance?._Quest.GetQuestInfo(_questNo) is not { } quest) return;
        SetTimeLimit(quest);
    }

    /// <summary>Closes every screen and opens the quest's story.</summary>
    public void OpenDescPopup()
    {
        int questNo = _questNo;
        UIManager.Instance.CloseAllPopup();
        UIManager.Instance.OpenPopup(eUIType.Quest_Desc, new UIPopupProductInfoData { _productNo = questNo });
    }

    /// <summary>The description of the reward's animal or building; nothing for any other reward.</summary>
    public void OpenQuestRewarPopup()
    {
        int productNo = GetReward(_questNo)?._productNo ?? 0;
        eUIType kind = Utils.IsAnimal(productNo) ? eUIType.Popup_Desc_Animal : Utils.IsBuilding(productNo) ? eUIType.Popup_Desc_Building : eUIType.None;
        if (kind == eUIType.None) return;
        UIManager.Instance.OpenPopup(kind, new UIPopupDescProductData
        {
            _productNo = productNo,
            _button1 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 1) },
            _button2 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 6), _enable = false },
        });
    }

    private void SetTimeLimit(Quest.QuestInfo quest)
    {
        if (quest._serverInfo.TypeNo != (int)eQuestType.Event) return;
        SetTimeInterval(_contents?._timeLimit, Math.Max(0, quest._serverInfo.LimitDate));
    }

    private static void SetLook(UIWrapQuestItemNew_Contents c, int typeNo)
    {
        QuestLook look = GetLook(typeNo);
        if (c._boxBackground is { } box)
        {
            box.SpriteName = look.Box;
            // The box takes a light shade of its type's colour, so the types tell apart at a glance.
            box.Color = Color.Lerp(Utils.HexToColor(look.RewardEffect), Color.White, 0.5f);
        }
        if (c._targetBackground is not null) c._targetBackground.SpriteName = look.Target;
        if (c._rewardBackground is not null) c._rewardBackground.SpriteName = look.Reward;
        if (c._rewardLabel is not null) c._rewardLabel.EffectColor = Utils.HexToColor(look.RewardEffect);
        if (c._name is not null) c._name.Color = Utils.HexToColor(look.Name);
        if (c._objective is not null) c._objective.Color = Utils.HexToColor(look.Objective);
        SetActive(c._desc, look.ShowDesc);
    }

    private void SetTarget(UIWrapQuestItemNew_Contents c, DataForm.QuestTargetData? target)
    {
        bool image = target is not null && target.DrawTargetNo > 9999;
        if (image) DrawObject(c._target, target!.DrawTargetNo, 1f, 1, true);
        SetActive(c._target?.GameObject, image);
        SetActive(c._defaultTarget, !image);
    }

    private static void SetMaps(UIWrapQuestItemNew_Contents c, DataForm.QuestTargetData? target)
    {
        // Without a target row every map shows unlit, as a row whose six flags are 0.
        if (target is null) c._installMap?.Set(0, 0, 0, 0, 0, 0);
        else c._installMap?.Set(target.Farm, target.Beach, target.Toy, target.Zoo, target.Valley, target.Turtle);
    }

    private void SetRewards(UIWrapQuestItemNew_Contents c, GoodsBase? reward)
    {
        List<GoodsBase> pieces = reward is null ? [] : Utils.ConvertGoodsList(reward);
        for (int i = 0; i < c._rewardList.Count; i++)
        {
            UIContentsBase.GoodsInfo slot = c._rewardList[i];
            bool shown = i < pieces.Count;
            SetActive(slot._go, shown);
            if (!shown) continue;
            // The icon takes its picture's proportions at the slot's width.
            DrawOneGoods(slot._sprite, slot._label, pieces[i], eIconType.White, true);
            slot._grid?.Reposition();
        }
    }

    /// <summary>The sprites and colours of one quest type (colours as RGB hex codes).</summary>
    public readonly record struct QuestLook(string Box, string Target, string Reward, string RewardEffect, string Name, string Objective, bool ShowDesc);
}
