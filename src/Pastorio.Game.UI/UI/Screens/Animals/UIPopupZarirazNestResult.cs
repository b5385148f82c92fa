/*
 * Deals a draw's results onto the cards, then gates the two choices behind one flag, _decided.
 * SetItemList clears the flag and hands each card OnCompleteFlip as its callback; when as many
 * callbacks have come as CountShown gives, SetButtonState sets it. Taking and retrying both go
 * through a question and a server request. A take updates the inventory and closes the popup,
 * while a retry overwrites _data through ApplyDraw and deals again, so _data always describes the
 * draw on show.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The nest draw: up to ten cards turn over; once every drawn card is revealed the player takes the result
/// (the products go into the inventory and one ticket is used) or draws again for the price the server set.
/// </summary>
public class UIPopupZarirazNestResult : UIBase
{
    public const string FreeIcon = "icon_sheep";

    public List<UIOpenCard> _flips = [];
    public UIContentsBase.IconButton? _price;
    public UIContentsBase.Button? _take;
    public Table? _priceGrid;
    public List<Label> _nonExcuteLabel = [];
    public int _completeCount;
    public UIPopupZarirazNestResultData? _data;
    /// <summary>
    /// True once the current deal is fully revealed; both click handlers and SetReTryPrice check
    /// it, so a redraw of the price cannot enable the retry in the middle of a deal.
    /// </summary>
    private bool _decided;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupZarirazNestResultData>(baseData);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_data is null) return;
        SetNonExcuteLabel(_nonExcuteLabel);
        SetReTryPrice();
        SetItemList();
    }

    public override void SetupTouchEvent()
    {
        base.SetupTouchEvent();
        _take?._button?.OnClick.Set(OnClickOK);
        _price?._button?.OnClick.Set(OnClickReTry);
    }

    public void SetReTryPrice()
    {
        // A missing price counts as an empty one; when its goods type is None, the free icon and
        // caption replace the amount.
        GoodsBase price = _data?._retryPrice ?? new GoodsBase();
        if (Utils.GetGoodsType(price) == eGoodsType.None)
        {
            if (_price?._icon is { } icon)
            {
                if (icon.GameObject.FindAny("Texture") is { } texture) texture.SetActive(false);
                icon.Enabled = true;
                icon.Set(GoodsIconAtlas, FreeIcon);
            }
            if (_price?._label is { } label) label.Text = GetText(eTextCategory.Info, 5, 16);
        }
        else
        {
            DrawOneGoods(_price?._icon, _price?._label, price, eIconType.White, false);
        }
        _priceGrid?.Reposition();
        SetButtonEnable(_price, _decided && Utils.IsEnablePrice(price));
    }

    public void SetItemList()
    {
        // The count and the buttons are reset before any card is set, so callbacks of the new deal
        // start from zero.
        _completeCount = 0;
        SetButtonState(false);
        List<GoodsBase>? results = _data?._results;
        for (int i = 0; i < _flips.Count; i++)
        {
            GoodsBase? result = results is not null && i < results.Count ? results[i] : null;
            _flips[i].Set(_data?._productNo ?? 0, result, OnCompleteFlip);
        }
        // With nothing to show, the buttons come on here, because OnCompleteFlip increments before
        // it compares and could never match a count of zero.
        if (UIPopupHatchObjectResult.CountShown(results, _flips.Count) == 0) SetButtonState(true);
    }

    public void OnCompleteFlip()
    {
        _completeCount++;
        // Empty entries do not count: with ten cards and three results that carry goods, the third
        // callback enables the buttons.
        if (_completeCount == UIPopupHatchObjectResult.CountShown(_data?._results, _flips.Count)) SetButtonState(true);
    }

    /// <summary>Both buttons off while dealing; on once decided, the retry only when its price can be paid.</summary>
    public void SetButtonState(bool on)
    {
        _decided = on;
        SetButtonEnable(_price, on && Utils.IsEnablePrice(_data?._retryPrice ?? new GoodsBase()));
        SetButtonEnable(_take, on);
    }

    public void OnClickOK()
    {
        if (!_decided || _data is null) return;
        Ask(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, 135, 0),
            _message = GetText(eTextCategory.Popup, 135, 1),
            _productNo = _data._productNo,
            _productID = _data._productID,
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 2), _action = _ => OnConfirmZariraz(), _enable = true },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 3), _enable = true },
        });
    }

    /// <summary>A question over the cards.</summary>
    private static void Ask(UIPopupQuestionData question)
    {
        // The question must be open before it can be fetched from the manager and raised above
        // this popup.
        UIManager.Instance.OpenPopup_Question(question);
        ResultPopupDepth.RaiseAbove(UIManager.Instance.GetUI(eUIType.Popup_Question));
    }

    public void OnConfirmZariraz()
    {
        if (_data is null) return;
        HttpManager.Instance?.Request(new Request_ZarirazNestConfirm { ProductNo = _data._productNo, FunctionNo = _data._productID }, OnCompleteConfirmZariraz);
    }

    public void OnCompleteConfirmZariraz(Response_ZarirazNestConfirm? reply)
    {
        // A null reply, or one that arrives after the popup is gone, changes nothing; the popup,
        // if still there, stays open with its buttons as they were.
        if (reply is null || !this.IsAlive()) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (GameInfo.Instance is { } game)
        {
            game._Inventory.UpdateItem(reply.ProductList, false);
            // The local ticket count drops by one only when the reply names the coin product.
            if (reply.CoinInfo is { } coin) game._Inventory.UseItem(coin.CoinProductNo, 1);
        }
        OnClose();
    }

    public void OnClose()
    {
        // The opener's action gets the record and runs before the popup closes.
        if (_data is not null) _data._button1?._action?.Invoke(_data);
        UIManager.Instance.ClosePopup(_Type);
    }

    public void OnClickReTry()
    {
        if (!_decided) return;
        Ask(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, 2, 0),
            _message = GetText(eTextCategory.Popup, 2, 6),
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 2), _action = _ => OnZarirazNestReTry(), _enable = true },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, 5, 3), _enable = true },
        });
    }

    public void OnZarirazNestReTry()
    {
        if (_data is null) return;
        HttpManager.Instance?.Request(new Request_ZarirazNestReTry { ProductNo = _data._productNo, FunctionNo = _data._productID }, OnCompleteZariraz);
    }

    public void OnCompleteZariraz(Response_ZarirazNest? reply)
    {
        if (reply is null || _data is null || !this.IsAlive()) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        // The record must be updated first, since both the price and the cards are redrawn from
        // it.
        ApplyDraw(_data, reply);
        SetReTryPrice();
        SetItemList();
    }

    /// <summary>Puts a draw's reply into the record: ticket and function numbers, the drawn products and the next try's price.</summary>
    public static void ApplyDraw(UIPopupZarirazNestResultData data, Response_ZarirazNest reply)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(reply);
        // Without the request echoed in the reply, the record keeps its earlier numbers, which the
        // next confirm or retry sends.
        if (reply.RequestData is { } request)
        {
            data._productNo = request.ProductNo;
            data._productID = request.FunctionNo;
        }
        var results = new List<GoodsBase>();
        if (reply.ProductList is { } list)
        {
            // Only the product number is taken from each entry, in the server's order, which is
            // also the card order; a null list leaves no results, so SetItemList enables the
            // choices at once.
            foreach (ZarirazNestResultInfo entry in list) results.Add(new GoodsBase { _productNo = entry.CastProductNo });
        }
        data._results = results;
        ZarirazNestReTryPriceInfo? need = reply.NeedAssetNextTry;
        // The price is rebuilt whole, so no amount from the previous try survives; without price
        // information each amount set here is zero.
        data._retryPrice = new GoodsBase
        {
            _cash = need?.NeedCash ?? 0,
            _gold = need?.NeedGold ?? 0,
            _love = need?.NeedLove ?? 0,
            _coin = need?.NeedCoin ?? 0,
            _crown = need?.NeedCrown ?? 0,
            _egg = need?.NeedEgg ?? 0,
        };
    }
}
