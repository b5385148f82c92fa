namespace Pastorio.UI.Screens.Community;

public partial class UIStall
{
    public void OnClickItem(StallItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (Utils.IsMyFarm()) OnClickMyFarm(info);
        else OnClickVisitFarm(info);
    }

    /// <summary>The buy-slot cell buys slots, an empty slot lists an ingredient, a sold listing pays its gold, an unsold one is taken back after a question.</summary>
    public void OnClickMyFarm(StallItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info.StallIDX == BuySlotCell) BuySlot(eCashType.Stall_Storage_Cash, eCashType.Stall_Storage_Gold);
        else if (info.StallIDX == EmptySlot) RegistStallItem();
        else if (info.IsSoldOut == 1) GetRewardStallItem(info);
        else CheckCancelStallItem(info);
    }

    /// <summary>Only a listing not sold that the player can pay for opens the purchase; anything else does nothing.</summary>
    public void OnClickVisitFarm(StallItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info.StallIDX < 0 || info.IsSoldOut == 1 || !Utils.IsEnablePrice(GetPrice(info))) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_Buy_Stall, new Shop.UIPopupBuyStallData
        {
            _productNo = info.IngredientNo,
            _productID = info.StallIDX,
            _productAmount = info.Amount,
            _goldPerUnit = info.SellGoldPerUnit,
            _button1 = new UIPopupButton { _action = OnBuyStallItem },
            _button2 = new UIPopupButton(),
        });
    }

    public void RegistStallItem() =>
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Regist_Stall, new Shop.UIPopupSelectStallAmountData { _action = OnSelectStall });

    /// <summary>Lists the ingredient, amount and price per unit chosen in the registration popup.</summary>
    public void OnSelectStall(UIBaseData popupData)
    {
        ArgumentNullException.ThrowIfNull(popupData);
        int price = (popupData as Shop.UIPopupSelectStallAmountData)?._price?._gold ?? 0;
        HttpManager.Instance?.Request(new Request_RegisterStall { IngredientNo = popupData._productNo, Amount = popupData._productAmount, SellGoldPerUnit = price }, OnCompleteRegistStall);
    }

    /// <summary>The member data, the units listed out of the inventory (skipped when the reply names none), the listings.</summary>
    public void OnCompleteRegistStall(Response_RegisterStall? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (reply.StorageList is { Count: > 0 } used) Game?._Inventory.UseItem(used[0]);
        UpdateStallList(reply.StallList);
    }

    public void GetRewardStallItem(StallItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        HttpManager.Instance?.Request(new Request_RewardStall { StallIDX = info.StallIDX }, OnCompleteReward);
    }

    public void OnCompleteReward(Response_RewardStall? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        UpdateStallList(reply.StallList);
        Utils.OpenGetRewardPopup(new GoodsBase { _gold = reply.RewardGold }, null);
    }

    public void CheckCancelStallItem(StallItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckCancelStall, 0),
            _message = GetText(eTextCategory.Popup, TextPopup.CheckCancelStall, 1),
            _productID = info.StallIDX,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, Data.TextInfo.ButtonName, 2), _action = OnCancelStall },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, Data.TextInfo.ButtonName, 3) },
        });
    }

    public void OnCancelStall(UIBaseData popupData)
    {
        ArgumentNullException.ThrowIfNull(popupData);
        HttpManager.Instance?.Request(new Request_CancelStall { StallIDX = popupData._productID }, OnCompleteCancel);
    }

    /// <summary>The member data, the listing's units back into the inventory, the listings.</summary>
    public void OnCompleteCancel(Response_CancelStall? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Game?._Inventory.InsertItem(reply.CancelInfo, false);
        UpdateStallList(reply.StallList);
    }

    public void OnBuyStallItem(UIBaseData popupData)
    {
        ArgumentNullException.ThrowIfNull(popupData);
        HttpManager.Instance?.Request(new Request_BuyStall { StallIDX = popupData._productID }, OnCompleteBuyStall);
    }

    public void OnCompleteBuyStall(Response_BuyStall? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Utils.OpenAlertPopup(TextPopup.BuyProduct, string.Empty, null);
        UpdateStallList(reply.StallList);
    }

    /// <summary>The listings of a reply replace the shown ones and the cells are rebuilt.</summary>
    private void UpdateStallList(List<StallItemInfo>? list)
    {
        if (!this.IsAlive()) return;
        if (list is not null) _stallList = [.. list];
        RefreshItemList();
        if (!Utils.IsMyFarm()) CheckEmptySlot();
    }
}
