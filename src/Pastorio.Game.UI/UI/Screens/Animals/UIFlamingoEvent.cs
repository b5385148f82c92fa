namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The flamingo's event tab: the targets the server offers now, in its order, as a horizontal strip with
/// their event tags, the countdown to the server's renewal of the list, and its early renewal for
/// <see cref="_refreshCash"/> premium currency or a watched advert.
/// </summary>
public class UIFlamingoEvent : UIFlamingo, ITimer
{
    public UIFlamingoEvent_Contents _contents = null!;
    public readonly List<ProductInfo> _list = [];
    public readonly int _refreshCash = 3;

    /// <summary>The renewal question's message: Popup 2 of this type (the other types of the key belong to other screens).</summary>
    public const int RenewQuestionType = 7;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetItemList()
    {
        _list.Clear();
        if (State is not { } flamingo) return;
        foreach (FlamingoProductInfo offer in flamingo.GetProductList())
            _list.Add(GetFlamingoProductInfo(offer.ProductNo, offer.RemainAvailableSecond, offer.IsEvent == 1));
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetFlamingoInfo();
        InitTopTab();
        SetActiveTab();
        InitWrapContents();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        _contents._close?.OnClick.Set(OnClickClose);
        if (_contents._refresh is { } refresh)
        {
            refresh._adCallback.Set(OnClickRefreshAD);
            refresh._goodsCallback.Set(OnClickRefresh);
        }
    }

    public void OnUpdate(int second) => SetFlamingoInfo();

    /// <summary>The renewal countdown, and the renewal button's price or, while an advert of its kind is left, its advert face.</summary>
    public void SetFlamingoInfo()
    {
        SetTimeInterval(_contents._limit, State?.GetInfo()?.RemainUpdateSecond ?? 0);
        _contents._refresh?.Set(_refreshCash);
    }

    /// <summary>A horizontal strip, one target a position, positions 0 to the larger of (count − 1) and 1.</summary>
    public override void InitWrapContents() =>
        ShopListRows.Lay(_wrapContent, 0, Math.Max(GetItemCount() - 1, 1), OnUpdateItem, item => item.GetComponent<UIWrapFlamingoItem>()?.Set(null, OnClickItem, OnClickDesc));

    public override void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.GetComponent<UIWrapFlamingoItem>()?.Set(ShopListRows.At(_list, realIndex), OnClickItem, OnClickDesc);
    }

    public override int GetItemCount() => _list.Count;

    /// <summary>Short of the price: the not-enough alert and nothing sent; otherwise the renewal question.</summary>
    public void OnClickRefresh()
    {
        if (CharInfo.Instance._Goods.Cash < _refreshCash)
        {
            Utils.OpenNotEnougnGoodsPopup(eGoodsType.Cash, 0);
            return;
        }
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 0),
            _message = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, RenewQuestionType),
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnRefresh },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void OnRefresh(UIBaseData data) => HttpManager.Instance?.Request(new Request_UseCashFlamingoProductList(), OnCompleteRefresh);

    public void OnClickRefreshAD() => OpenAdvertOffer(ADChance.eADType.Flamingo_Product_Refresh, OnPlayAD);

    public void OnPlayAD(UIBaseData data) => GameInfo.Instance?._ADChance.UseADChance(ADChance.eADType.Flamingo_Product_Refresh, OnCompleteAD);

    /// <summary>Only an advert watched to the end renews the list.</summary>
    public void OnCompleteAD(ADRewardInfo result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result._result != ADRewardInfo.eResult.Success) return;
        HttpManager.Instance?.Request(new Request_AdChanceFlamingoProductList(), OnCompleteRefresh);
    }

    /// <summary>The member record and the flamingo state of either renewal, then the list rebuilt from its start.</summary>
    public void OnCompleteRefresh(Response_UseCashFlamingoProductList? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Store(reply.FlamingoInfo, reply.FlamingoProductList, reply.FlamingoAnimalStorage);
        RefreshItemList();
        SetFlamingoInfo();
    }
}
