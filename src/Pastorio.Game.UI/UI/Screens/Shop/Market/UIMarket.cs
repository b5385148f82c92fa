using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop.Market;

/// <summary>
/// The market: the cooked goods it buys today at their prices, with the countdown to its daily reset.
/// A held product is sold through the sell amount picker and a question; an empty market shows no rows
/// and a countdown of 0.
/// </summary>
public class UIMarket : UIBase, ITimer
{
    public UIMarket_Contents _contents = null!;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<MarketInfo> _itemList = [];

    private static GameInfo? Game => GameInfo.Instance;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
        SetResetTime();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetResetTime();
        InitWrapContents();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent() => _contents._close._button?.OnClick.Set(OnClickClose);

    /// <summary>Only the reset countdown follows the clock; nothing reloads when it reaches 0.</summary>
    public void OnUpdate(int second) => SetResetTime();

    public void SetResetTime() => _contents._reset?.Set(Math.Max(0, Game?._Market.GetResetInterval() ?? 0));

    /// <summary>A copy of the market's list, in the server's order.</summary>
    public void SetItemList()
    {
        _itemList.Clear();
        if (Game is { } game) _itemList.AddRange(game._Market.GetList());
    }

    /// <summary>Rows 0 to the larger of (entries − 1) and 1 down the list (real indices 0 and below): at least two rows are laid out, those past the last entry hidden.</summary>
    public void InitWrapContents() =>
        ShopListRows.Lay(_wrapContent, -Math.Max(GetItemCount() - 1, 1), 0, OnUpdateItem, static item => item.GetComponent<UIWrapMarketItem>()?.Set(null, null));

    public void RefreshItemList()
    {
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
    }

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.GetComponent<UIWrapMarketItem>()?.Set(ShopListRows.At(_itemList, realIndex), OnClickItem);
    }

    public int GetItemCount() => _itemList.Count;

    /// <summary>Popup 163 when none is held; otherwise the sell amount picker up to the amount held.</summary>
    public void OnClickItem(MarketInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int held = Game?._Inventory.GetInvenItemAmount(info.ProductNo) ?? 0;
        if (held <= 0)
        {
            Utils.OpenAlertPopup(TextPopup.CantSellMarket, string.Empty, null);
            return;
        }
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Sell_Amount, new UIPopupSelectAmountData
        {
            _productNo = info.ProductNo,
            _productID = info.MarketNo,
            _price = new GoodsBase { _gold = info.SellGold },
            _maxAmount = held,
            _button1 = new UIPopupButton { _action = CheckSellItem },
            _button2 = new UIPopupButton(),
        });
    }

    /// <summary>The sell question: Popup 4 with the product's name and the chosen amount's gold.</summary>
    public void CheckSellItem(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        MarketInfo? entry = _itemList.Find(m => m.MarketNo == data._productID && m.ProductNo == data._productNo);
        long total = (long)(entry?.SellGold ?? 0) * data._productAmount;
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckSellProduct, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckSellProduct, 1), TextData.GetProductName(data._productNo), Utils.SetCommaString(total)),
            _productNo = data._productNo,
            _productID = data._productID,
            _productAmount = data._productAmount,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnSellMarket },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void OnSellMarket(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        HttpManager.Instance?.Request(new Request_SellMarket { MarketNo = data._productID, ProductNo = data._productNo, Amount = data._productAmount }, OnCompleteSellMarket);
    }

    /// <summary>The member record, the amount the server took out of the inventory, and the reward popup; the list is not redrawn.</summary>
    public void OnCompleteSellMarket(Response_SellMarket? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Game?._Inventory.UseItem(reply.MarketInfo);
        if (reply.ResultReward is { } r)
        {
            Utils.OpenGetRewardPopup(new GoodsBase { _cash = r.Cash, _gold = r.Gold, _love = r.Love, _coin = r.Coin, _crown = r.Crown, _egg = r.Egg, _exp = r.Exp }, null);
        }
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
