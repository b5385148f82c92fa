namespace Pastorio.UI.Screens.Inventory;

public partial class UIInventory
{
    /// <summary>Gold coins: the amount popup; its use button asks, and OK cashes them by selling.</summary>
    public void UseInventoryGoldCoin(InvenAmountInfo entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        UIManager.Instance.OpenPopup(eUIType.Popup_Use_Gold_Coin, new UIPopupUseProductData
        {
            _productNo = entry.ProductNo,
            _productID = entry.InventoryID,
            _closeButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 24) },
            _useButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 36), _action = CheckUseGoldCoin },
        });
    }

    public void CheckUseGoldCoin(UIBaseData data) => AskUse(data, OnSellObject);

    /// <summary>A dish: the amount popup; its use button asks, and OK eats them.</summary>
    public void UseInventoryFood(InvenAmountInfo entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        UIManager.Instance.OpenPopup(eUIType.Popup_Use_Cook, new UIPopupUseProductData
        {
            _productNo = entry.ProductNo,
            _closeButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 24) },
            _useButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 36), _action = CheckUseCook },
        });
    }

    public void CheckUseCook(UIBaseData data) => AskUse(data, OnUseCook);

    public void OnUseCook(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        HttpManager.Instance?.Request(new Request_UseCooking { CookingNo = data._productNo, Amount = data._productAmount }, OnCompleteUseCooking);
    }

    public void OnCompleteUseCooking(Response_UseCooking? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Game?._CookingMastery.Update(reply.CookingMasteryPoint);
        Game?._Inventory.UseItem(reply.CookingInfo);
        Game?._CookingMastery.Reward(reply.CookingMasteryReward);
        CookingUseRewardInfo? r = reply.RewardInfo;
        if (r is not null)
        {
            Utils.OpenGetRewardPopup(new GoodsBase
            {
                _cash = r.Cash,
                _gold = r.Gold,
                _love = r.Love,
                _coin = r.Coin,
                _crown = r.Crown,
                _egg = r.Egg,
                _exp = r.Exp,
            }, null);
        }
        RefreshItemListFixedLocation();
    }

    /// <summary>A gift box: its contents popup; its use button asks, and OK opens it.</summary>
    public void UseInventoryGiftBox(InvenAmountInfo entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        UIManager.Instance.OpenPopup(eUIType.Popup_Use_GiftBox, new UIPopupUseGiftBoxData
        {
            _productNo = entry.ProductNo,
            _productID = entry.InventoryID,
            _useButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 36), _action = CheckUseGiftBox },
        });
    }

    public void CheckUseGiftBox(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        data._productAmount = 1;
        AskUse(data, OnUseGiftBox);
    }

    public void OnUseGiftBox(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        HttpManager.Instance?.Request(new Request_UseGiftBox { GiftBoxNo = data._productNo }, OnCompleteUseGiftBox);
    }

    public void OnCompleteUseGiftBox(Response_UseGiftBox? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Game?._Inventory.UseItem(reply.GiftBoxInfo);
        if (reply.RewardObjectInfo is { } objects) Game?._Inventory.InsertItem(objects, false);
        Utils.OpenGetRewardPopup(Utils.GetGiftBoxRewardList(reply.RewardInfo, reply.RewardObjectInfo), null);
        RefreshItemListFixedLocation();
    }

    /// <summary>The use question (Popup 32) with the product's name and the chosen amount; OK runs <paramref name="onOk"/>.</summary>
    private void AskUse(UIBaseData data, Action<UIBaseData> onOk)
    {
        ArgumentNullException.ThrowIfNull(data);
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, UseQuestion, 0),
            _message = Format(GetText(eTextCategory.Popup, UseQuestion, 1), TextData.GetProductName(data._productNo), Utils.SetCommaString(data._productAmount)),
            _productNo = data._productNo,
            _productID = data._productID,
            _productAmount = data._productAmount,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = onOk },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }
}
