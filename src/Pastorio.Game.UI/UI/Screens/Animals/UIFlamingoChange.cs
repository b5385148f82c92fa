namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The flamingo's exchange tab: the chosen target through its phases, read from the flamingo state every
/// tick. Chosen: the materials against the holdings, missing animals and buildings bought on the spot
/// (<c>UIFlamingoChange.Materials.cs</c>), start once every material is held, or cancel. Under way: the
/// countdown, cut short for premium currency or an advert. Finished: collect the animal. Each button acts
/// only in its own phase, so nothing of a started exchange can be thrown away.
/// </summary>
public partial class UIFlamingoChange : UIFlamingo, ITimer
{
    public const int _safariCoin = 29751, _puzzlingCoin = 29752, _recollectionCoin = 29605;

    public UIFlamingoChange_Contents _contents = null!;
    public ProductInfo _productInfo = new();

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _productInfo = GetFlamingoProductInfo(State?.GetInfo()?.ProductNo ?? 0, 0, false);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        InitTopTab();
        SetActiveTab();
        Refresh();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        UIFlamingoChange_Contents c = _contents;
        c._change._button?.OnClick.Set(OnClickExchange);
        c._completeButton._button?.OnClick.Set(OnClickComplete);
        c._cancel._button?.OnClick.Set(OnClickCancel);
        c._close?.OnClick.Set(OnClickClose);
        if (c._prod is { } prod)
        {
            prod._goodsCallback.Set(OnClickProd);
            prod._adCallback.Set(OnClickProdAD);
        }
    }

    /// <summary>The phase looks and the countdown follow the state, so the finished look shows within a tick of the countdown's end.</summary>
    public void OnUpdate(int second)
    {
        SetFlamingoState();
        SetExchangeInfo();
    }

    public void Refresh()
    {
        SetFlamingoState();
        SetFlamingoAnimalInfo();
        SetMaterials();
        SetExchangeAnimalInfo();
        SetExchangeInfo();
        SetMaterialImages();
        SetSelectButton();
    }

    /// <summary>Each phase look shown exactly in its phases; none without a target.</summary>
    public void SetFlamingoState()
    {
        Flamingo? f = State;
        bool chosen = f?.IsExistSelectAnimal() ?? false, running = f?.IsExchangeAnimal() ?? false, finished = f?.IsEnableCompleteChange() ?? false;
        SetActive(_contents._select, chosen);
        SetActive(_contents._exchange, running || finished);
        SetActive(_contents._exchanging, running);
        SetActive(_contents._complete, finished);
    }

    public void SetFlamingoAnimalInfo() => DrawTarget(_contents._flamingoAnimal);

    public void SetExchangeAnimalInfo() => DrawTarget(_contents._exchangeAnimal);

    private void DrawTarget(UIContentsBase.Default place)
    {
        int productNo = State?.GetInfo()?.ProductNo ?? 0;
        DrawObject(place._sprite, productNo, 1f, 1, true);
        if (place._label is { } name) name.Text = TextData.GetProductName(productNo);
    }

    /// <summary>Place i shows material i (hidden past the end) with its picture, name and amounts; its button taps that material.</summary>
    public void SetMaterials()
    {
        for (int i = 0; i < _contents._materials.Count; i++)
        {
            UIFlamingoChange_Contents.Material place = _contents._materials[i];
            GoodsBase? material = i < _productInfo._material.Count ? _productInfo._material[i] : null;
            SetActive(place._go, material is not null);
            if (material is null) continue;
            DrawMaterialImage(this, place._sprite, material);
            DrawGoodsName(place._name, material);
            DrawMaterialAmount(place._amount, material);
            place._button?.OnClick.Set(() => OnClickMaterial(material));
        }
    }

    public void SetMaterialImages()
    {
        for (int i = 0; i < _contents._materialImages.Count; i++)
        {
            GoodsBase? material = i < _productInfo._material.Count ? _productInfo._material[i] : null;
            SetActive(_contents._materialImages[i].GameObject, material is not null);
            if (material is not null) DrawMaterialImage(this, _contents._materialImages[i], material);
        }
    }

    public void SetSelectButton() => SetButtonEnable(_contents._change, IsEnableExchange(_productInfo._material));

    /// <summary>The countdown; while it runs, the finish-now price (or the advert face while an advert is left).</summary>
    public void SetExchangeInfo()
    {
        int left = State?.GetInfo()?.RemainExchangeSecond ?? 0;
        SetTimeInterval(_contents._limit, Math.Max(0, left));
        if (left > 0) _contents._prod?.Set(GetProdPrice());
    }

    /// <summary>The premium currency that ends the running exchange now: <see cref="Utils.GetCompleteCash"/> of the seconds left.</summary>
    public static int GetProdPrice() => Utils.GetCompleteCash(State?.GetInfo()?.RemainExchangeSecond ?? 0);

    /// <summary>The start question (Popup 141); the button is only enabled with every material held.</summary>
    public void OnClickExchange()
    {
        if (State?.IsExistSelectAnimal() != true) return;
        Ask(TextPopup.CheckExchangeFlamingoAnimal, GetText(eTextCategory.Popup, TextPopup.CheckExchangeFlamingoAnimal, 1), OnExchangeAnimal);
    }

    public void OnExchangeAnimal(UIBaseData data) => HttpManager.Instance?.Request(new Request_FlamingoExchange(), OnCompleteFlamingoExchange);

    /// <summary>The member record and the state, then the whole inventory fetched anew (the server took materials from it), then the screen redrawn.</summary>
    public void OnCompleteFlamingoExchange(Response_FlamingoExchange? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Store(reply.FlamingoInfo, reply.FlamingoProductList, reply.FlamingoAnimalStorage);
        RefreshInventory();
    }

    public void RefreshInventory() => HttpManager.Instance?.Request(new Request_GetInventory { MapNo = (int)CharInfo.Instance.GetVisitMapType() }, reply =>
    {
        if (reply is null) return;
        GameInfo.Instance?._Inventory.Init(reply.InventoryData);
        Refresh();
    });

    /// <summary>Only while the exchange runs: short of the price, the not-enough alert; otherwise the question of Popup 54 with the price.</summary>
    public void OnClickProd()
    {
        if (State?.IsExchangeAnimal() != true) return;
        int price = GetProdPrice();
        if (CharInfo.Instance._Goods.Cash < price)
        {
            Utils.OpenNotEnougnGoodsPopup(eGoodsType.Cash, 0);
            return;
        }
        Ask(TextPopup.CheckCompleteByCash, Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckCompleteByCash, 1), price), OnProdFlamingo);
    }

    public void OnProdFlamingo(UIBaseData data) => HttpManager.Instance?.Request(new Request_UseCashFlamingoExchange(), OnCompleteProdFlamingo);

    public void OnClickProdAD()
    {
        if (State?.IsExchangeAnimal() != true) return;
        OpenAdvertOffer(ADChance.eADType.Flamingo_Exchange_Prod, OnPlayAD);
    }

    public void OnPlayAD(UIBaseData data) => GameInfo.Instance?._ADChance.UseADChance(ADChance.eADType.Flamingo_Exchange_Prod, OnCompleteAD);

    /// <summary>Only an advert watched to the end ends the exchange.</summary>
    public void OnCompleteAD(ADRewardInfo result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result._result != ADRewardInfo.eResult.Success) return;
        HttpManager.Instance?.Request(new Request_AdChanceFlamingoExchange(), OnCompleteProdFlamingo);
    }

    public void OnCompleteProdFlamingo(Response_UseCashFlamingoExchange? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Store(reply.FlamingoInfo, reply.FlamingoProductList, reply.FlamingoAnimalStorage);
        Refresh();
    }

    /// <summary>Only once finished: collects the animal.</summary>
    public void OnClickComplete()
    {
        if (State?.IsEnableCompleteChange() != true) return;
        HttpManager.Instance?.Request(new Request_RewardFlamingo(), OnCompleteRewardFlamingo);
    }

    /// <summary>The animal into the inventory (not marked new), the event tab fetched, and the reward popup shown at once.</summary>
    public void OnCompleteRewardFlamingo(Response_RewardFlamingo? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        Store(reply.FlamingoInfo, reply.FlamingoProductList, reply.FlamingoAnimalStorage);
        GameInfo.Instance?._Inventory.InsertItem(new InvenAmountInfo { InventoryID = reply.InventoryID, ProductNo = reply.ProductNo, Amount = reply.Amount }, false);
        OnChangeTopTab((int)eCategory.Event);
        Utils.OpenGetRewardPopup(new GoodsBase { _productNo = reply.ProductNo, _amount = reply.Amount }, null);
    }

    /// <summary>Only while the chosen target has not started (nothing is lost then, so no question): the choice dropped, then the event tab.</summary>
    public void OnClickCancel()
    {
        if (State?.IsExistSelectAnimal() != true) return;
        HttpManager.Instance?.Request(new Request_ChangeFlamingoProduct { ProductNo = 0 }, OnCompleteCancelProduct);
    }

    public void OnCompleteCancelProduct(Response_ChangeFlamingoProduct? reply)
    {
        if (reply is null) return;
        Store(reply.FlamingoInfo, reply.FlamingoProductList, reply.FlamingoAnimalStorage);
        OnChangeTopTab((int)eCategory.Event);
    }

    private static void Ask(int keyNo, string message, Action<UIBaseData> onYes) => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = GetText(eTextCategory.Popup, keyNo, 0),
        _message = message,
        _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = onYes },
        _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
    });
}
