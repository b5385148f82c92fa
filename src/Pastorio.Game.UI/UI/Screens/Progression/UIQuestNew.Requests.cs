namespace Pastorio.UI.Screens.Progression;

public partial class UIQuestNew
{
    /// <summary>
    /// Collects the reward of the popup's quest (run by the completion popup's button before it closes): the
    /// reply's member data, quest list, refresh price and reward item, then the list and badges anew.
    /// </summary>
    public void RequestCompleteQuest(UIBaseData popupData)
    {
        ArgumentNullException.ThrowIfNull(popupData);
        HttpManager.Instance?.Request(new Request_QuestCompleteAndReward { QuestNo = popupData._productNo }, OnCompleteQuest);
    }

    /// <summary>The goods choice of the random quests' refresh, priced from the current refresh record.</summary>
    public void OnClickRefresh()
    {
        QuestRefreshInfo? info = Quests?.GetQuestRefreshInfo();
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Goods, new UIPopupSelectGoodsData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckRefreshQuest, 0),
            _message = GetText(eTextCategory.Popup, TextPopup.CheckRefreshQuest, 1),
            _goods = new GoodsBase { _cash = info?.NeedCash ?? 0, _gold = info?.NeedGold ?? 0 },
            _button1 = new UIPopupButton { _action = CheckRefresh },
            _button2 = new UIPopupButton { _action = CheckRefresh },
        });
    }

    /// <summary>The question before the refresh; its OK pays in premium currency when that was chosen, else in gold.</summary>
    public void CheckRefresh(UIBaseData popupData)
    {
        bool useCash = popupData is UIPopupSelectGoodsData { _selectGoodsType: eGoodsType.Cash };
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 0),
            _message = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 5),
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = _ => RequestRefresh(useCash) },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    private void RequestRefresh(bool useCash) =>
        HttpManager.Instance?.Request(new Request_RefreshRandomQuest { UseCash = useCash ? 1 : 0 }, OnRefreshQuest);

    private void OnCompleteQuest(Response_QuestCompleteAndReward? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Quests?.Update(reply.QuestList);
        Quests?.UpdateQuestRefreshInfo(reply.NextRefreshInfo);
        if (reply.RewardData is { } reward && !SingletonMono<GameInfo>.IsNull)
        {
            GameInfo.Instance?._Inventory.InsertItem(new InvenAmountInfo
            {
                InventoryID = reward.RewardInventoryID,
                ProductNo = reward.RewardObjectNo,
                Amount = reward.RewardAmount,
            }, false);
        }
        RedrawList();
    }

    private void OnRefreshQuest(Response_RefreshRandomQuest? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Quests?.Update(reply.QuestList);
        Quests?.UpdateQuestRefreshInfo(reply.NextRefreshInfo);
        RedrawList();
    }

    /// <summary>The list and badges anew from the quest state, while the list is still open.</summary>
    private void RedrawList()
    {
        if (!this.IsAlive()) return;
        RefreshItemList();
        SetNotiCount();
    }
}
