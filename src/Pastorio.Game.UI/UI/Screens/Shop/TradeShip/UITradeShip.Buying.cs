namespace Pastorio.UI.Screens.Shop.TradeShip;

public partial class UITradeShip
{
    /// <summary>Short of goods: the not-enough alert; locked rows do nothing; a buyable animal or building opens its description.</summary>
    public void OnClickItem(ProductInfo row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (row._info is not { } info) return;
        switch (row._buyCategory)
        {
            case eBuyCategory.Not_Enough_Money:
                if (row._price is not null) Utils.OpenNotEnougnGoodsPopup(row._price);
                return;
            case eBuyCategory.Enable:
                break;
            default:
                return;
        }
        if (Utils.IsAnimal(info.ProductNo))
        {
            UIManager.Instance.OpenPopup(eUIType.Popup_Desc_Animal, new UIPopupDescProductData
            {
                _productNo = info.ProductNo,
                _button1 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 1) },
                _button2 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 6), _enable = true, _action = CheckBuyAnimal },
            });
        }
        else if (Utils.IsBuildingExceptCoin(info.ProductNo))
        {
            UIManager.Instance.OpenPopup(eUIType.Popup_Desc_Building_In_Shop, new UIPopupDescProductData
            {
                _productNo = info.ProductNo,
                _button1 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 7), _enable = false },
                _button2 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 47), _enable = true, _action = CheckBuyAmount },
            });
        }
    }

    public void CheckBuyAnimal(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        CheckBuyProduct(data._productNo, 1);
    }

    /// <summary>The buy amount picker, up to what the player can afford and, for a building, its limit less those placed and held.</summary>
    public new void CheckBuyAmount(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ProductInfo? row = _list.Find(r => r._info?.ProductNo == data._productNo);
        if (row?._price is null) return;
        UIManager.Instance.OpenPopup(eUIType.Popup_Select_Buy_Amount, new UIPopupSelectAmountData
        {
            _productNo = data._productNo,
            _price = row._price,
            _maxAmount = GetMaxBuyAmount(data._productNo, row._price),
            _button1 = new UIPopupButton { _action = CheckBuyBuilding },
            _button2 = new UIPopupButton(),
        });
    }

    public static int GetMaxBuyAmount(int productNo, GoodsBase price)
    {
        int affordable = Utils.GetEnableBuyAmount(price);
        if (!Utils.IsBuilding(productNo)) return Math.Min(affordable, MaxBuyAmount);
        int limit = DBTableData.GetTable<DataTable.BuildingShop>().GetBuildingLimitCount(productNo);
        if (limit == UnlimitedBuildCount) return Math.Min(affordable, MaxBuyAmount);
        int owned = UnitManager.IsNull ? 0 : UnitManager.Instance.GetBuildingAmountByAll(productNo);
        return Math.Max(0, Math.Min(affordable, limit - owned));
    }

    public void CheckBuyBuilding(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        CheckBuyProduct(data._productNo, data._productAmount);
    }

    /// <summary>The buy question: Popup 20 with the product's name.</summary>
    public void CheckBuyProduct(int productNo, int amount) => ShopListRows.AskBuy(productNo, amount, OnBuyProduct);

    public void OnBuyProduct(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        HttpManager.Instance?.Request(new Request_BuyMerchantProduct { ProductNo = data._productNo, Amount = data._productAmount }, OnCompleteBuyProduct);
    }

    /// <summary>The member record, then every row's buy category worked out again (so an offer no longer payable stops showing as buyable), and Popup 3.</summary>
    public void OnCompleteBuyProduct(Response_BuyMerchantProduct? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        RefreshBuyCategories();
        Utils.OpenAlertPopup(TextPopup.BuyProduct, string.Empty, null);
    }

    /// <summary>The price face: short of premium currency, its alert; otherwise the renewal question.</summary>
    public void OnClickRefresh()
    {
        int cash = Utils.GetCompleteCash(_updateInfo?.RemainUpdateTime ?? 0);
        var price = new GoodsBase { _cash = cash };
        if (!Utils.IsEnablePrice(price))
        {
            Utils.OpenNotEnougnGoodsPopup(price);
            return;
        }
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 0),
            _message = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 5),
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnRefresh },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void OnRefresh(UIBaseData data) =>
        HttpManager.Instance?.Request(new Request_UseCashMerchantVesselProductList(), OnCompleteRefresh);

    /// <summary>The advert face: the advert offer of the trade ship's kind.</summary>
    public void OnClickRefreshAD() => UIManager.Instance.OpenPopup(eUIType.Popup_Use_AD, new UIPopupADChanceData
    {
        _type = ADChance.eADType.TradeShip_Refresh,
        _okButton = new UIPopupButton { _action = OnPlayAD },
        _noButton = new UIPopupButton(),
    });

    public void OnPlayAD(UIBaseData data) => GameInfo.Instance?._ADChance.UseADChance(ADChance.eADType.TradeShip_Refresh, OnCompleteAD);

    /// <summary>Only an advert watched to the end renews the selection.</summary>
    public void OnCompleteAD(ADRewardInfo result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result._result != ADRewardInfo.eResult.Success) return;
        HttpManager.Instance?.Request(new Request_AdChanceMerchantVessel(), OnCompleteRefresh);
    }

    /// <summary>The new selection and countdown, rows rebuilt and laid out from the top, then the member record; the parked reply is left as it was.</summary>
    public void OnCompleteRefresh(Response_UseCashMerchantVesselProductList? reply)
    {
        if (reply is null) return;
        _items.Clear();
        if (reply.MerchantProductInfo is { } offers) _items.AddRange(offers);
        _updateInfo = reply.UpdateInfo;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        SetItemList();
        RefreshItemList();
        SetLimit();
    }
}
