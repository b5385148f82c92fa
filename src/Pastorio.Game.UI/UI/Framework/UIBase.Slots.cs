namespace Pastorio.UI.Framework;

public partial class UIBase
{
    /// <summary>
    /// The request batcher's slot purchase (product, current count, amount, completion): one purchase per slot,
    /// one after another, then the player's record is fetched and the completion runs. The batcher sets it.
    /// </summary>
    public static Action<int, int, int, Action>? BuySlotRequest { get; set; } =
        static (productNo, current, amount, callback) => RequestMergeManager.Instance?.BuySlot(productNo, current, amount, callback);

    /// <summary>The slots of the type the player has; screens that sell slots say.</summary>
    public virtual int GetCurrentSlotCount(eCashType type) => 0;

    /// <summary>The cash-shop row of the next slot of the type, or none.</summary>
    public virtual DataForm.CashShop? GetBuySlotData(eCashType type) => CashShop.GetNextSlotData(type, GetCurrentSlotCount(type));

    /// <summary>Sends the slot purchase chosen in the question (product, current count, amount).</summary>
    public virtual void OnBuySlot(UIBaseData popupData)
    {
        ArgumentNullException.ThrowIfNull(popupData);
        BuySlotRequest?.Invoke(popupData._productNo, popupData._productID, popupData._productAmount, OnCompleteBuySlot);
    }

    /// <summary>After a slot purchase: the alert that slots were bought.</summary>
    public virtual void OnCompleteBuySlot() => Utils.OpenAlertPopup(TextPopup.BuySlot, string.Empty, null);

    /// <summary>Offers the next slot of a cash type and of a gold type, each from its first row's product.</summary>
    public void BuySlot(eCashType cashType, eCashType goldType) =>
        BuySlot(CashShop.GetFirstSlotData(cashType)?.ProductNo ?? 0, CashShop.GetFirstSlotData(goldType)?.ProductNo ?? 0);

    /// <summary>
    /// The goods choice between the next slot paid in cash and the next slot paid in gold; a way without a next
    /// slot is not offered (-100).
    /// </summary>
    public void BuySlot(int cashProductNo, int goldProductNo)
    {
        DataForm.CashShop? cash = GetBuySlotData((eCashType)Utils.GetCashType(cashProductNo));
        DataForm.CashShop? gold = GetBuySlotData((eCashType)Utils.GetCashType(goldProductNo));
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Goods, new UIPopupSelectGoodsData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckBuySlot, 0),
            _message = GetText(eTextCategory.Popup, TextPopup.CheckBuySlot, 1),
            _productNo = cash is null ? 0 : cashProductNo,
            _productID = gold is null ? 0 : goldProductNo,
            _goods = new GoodsBase
            {
                _cash = cash?.BuyCash ?? GoodsBase.NotOffered,
                _gold = gold?.BuyGold ?? GoodsBase.NotOffered,
                _goldLimitLv = gold?.LimitLv ?? GoodsBase.NotOffered,
            },
            _button1 = new UIPopupButton { _action = CheckBuyAmount },
            _button2 = new UIPopupButton { _action = CheckBuyAmount },
        });
    }

    /// <summary>Offers slots of one cash type, from its first row's product.</summary>
    public void BuySlot(eCashType type) => CheckBuyAmount(CashShop.GetFirstSlotData(type)?.ProductNo ?? 0);

    /// <summary>Offers slots of one product.</summary>
    public void BuySlot(int productNo) => CheckBuyAmount(productNo);

    /// <summary>The way of paying chosen in the goods choice: the cash product or the gold product.</summary>
    public void CheckBuyAmount(UIBaseData popupData)
    {
        ArgumentNullException.ThrowIfNull(popupData);
        bool cash = popupData is UIPopupSelectGoodsData { _selectGoodsType: eGoodsType.Cash };
        CheckBuyAmount(cash ? popupData._productNo : popupData._productID);
    }

    /// <summary>The amount picker for slots of the product, up to as many as the player may still buy.</summary>
    public void CheckBuyAmount(int productNo)
    {
        var type = (eCashType)Utils.GetCashType(productNo);
        int current = GetCurrentSlotCount(type);
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Buy_Slot_Amount, new UIPopupSelectAmountData
        {
            _productNo = productNo,
            _currentAmount = current,
            _maxAmount = CashShop.GetEnableBuySlotCount(type, current),
            _button1 = new UIPopupButton { _action = CheckBuySlot },
            _button2 = new UIPopupButton(),
        });
    }

    /// <summary>The question before the purchase of the amount chosen in the picker.</summary>
    public void CheckBuySlot(UIBaseData popupData)
    {
        ArgumentNullException.ThrowIfNull(popupData);
        int current = popupData is UIPopupSelectAmountData amount ? amount._currentAmount : 0;
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, 2, 0),
            _message = GetText(eTextCategory.Popup, 2, 1),
            _productNo = popupData._productNo,
            _productID = current,
            _productAmount = popupData._productAmount,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnBuySlot },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    private static DataTable.CashShop CashShop => DBTableData.GetTable<DataTable.CashShop>();
}
