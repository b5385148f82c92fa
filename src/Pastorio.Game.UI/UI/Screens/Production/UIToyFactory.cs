namespace Pastorio.UI.Screens.Production;

/// <summary>
/// The toy factory: the toys it can make now, each on the background of its grade, the love and gold of one
/// make, and the countdown to the list's renewal with the button that renews it now for premium currency
/// or an advert. It reads the reply its building parked under <see cref="eProtocol.GetToyFactory"/> and
/// removes it when it closes, so every opening goes through the building's fetch.
/// </summary>
public class UIToyFactory : UIBaseScale, ITimer
{
    public const string SpecialSprite = "toyfactory_img_2", NormalSprite = "toyfactory_img_1";
    public const string ShortFormat = "[c][bb3612]{0}[-][/c]";

    public UIToyFactory_Contents _contents = null!;
    public Response_GetToyFactory? _data;
    public ToyFactoryInfo? _info;
    public readonly List<ToyFactoryItemInfo> _itemList = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = ResponseDataContainer.Instance?.GetData<Response_GetToyFactory>(eProtocol.GetToyFactory);
        _info = _data?.ToyFactory;
        _itemList.Clear();
        if (_data?.ToyFactoryList is { } toys) _itemList.AddRange(toys);
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetFatoryInfo();
        SetToyItemList();
        SetMakeButton();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        _contents._close._button?.OnClick.Set(OnClickClose);
        _contents._make._button?.OnClick.Set(OnCheckMakeToy);
        if (_contents._refresh is { } refresh)
        {
            refresh._adCallback.Set(OnClickRefreshAD);
            refresh._goodsCallback.Set(OnCheckRefresh);
        }
    }

    /// <summary>The countdown runs down while above 0; the info is redrawn every second, so the price colours follow the player's goods. Nothing is asked for at 0.</summary>
    public virtual void OnUpdate(int second)
    {
        if (_info is { UpdateDate: > 0 } info) info.UpdateDate = Math.Max(0, info.UpdateDate - second);
        SetFatoryInfo();
    }

    public void RefreshInfo()
    {
        SetFatoryInfo();
        SetToyItemList();
    }

    /// <summary>The countdown, the renew price (or the advert face) and the make price, each amount red while the player lacks it.</summary>
    public void SetFatoryInfo()
    {
        int left = _info?.UpdateDate ?? 0;
        SetTimeInterval(_contents._limit, left);
        _contents._refresh?.Set(Utils.GetCompleteCash(left));
        UserGoods goods = CharInfo.Instance._Goods;
        if (_contents._love is not null) _contents._love.Text = Price(_info?.BuyLove ?? 0, goods.Love);
        if (_contents._gold is not null) _contents._gold.Text = Price(_info?.BuyGold ?? 0, goods.Gold);
    }

    private static string Price(int price, long held)
    {
        string text = Utils.SetCommaString(price);
        return held < price ? Utils.SafeFormat(ShortFormat, text) : text;
    }

    /// <summary>Slot i shows toy i on its grade's background; toys beyond the slots are not shown, slots beyond the toys are left as they are.</summary>
    public void SetToyItemList()
    {
        for (int i = 0; i < _itemList.Count && i < _contents._items.Count; i++)
        {
            ToyFactoryItemInfo toy = _itemList[i];
            UIToyFactory_Contents.ToyFactoryItem slot = _contents._items[i];
            if (slot._background is not null) slot._background.SpriteName = toy.Grade == 1 ? SpecialSprite : NormalSprite;
            DrawObject(slot._image, toy.ProductNo, 1f, 1, true);
            slot._button?.OnClick.Set(() => OnClickItem(toy));
        }
    }

    /// <summary>Enabled when one make can be paid; set once, when the screen opens.</summary>
    public void SetMakeButton() =>
        SetButtonEnable(_contents._make, Utils.IsEnablePrice(new GoodsBase { _love = _info?.BuyLove ?? 0, _gold = _info?.BuyGold ?? 0 }));

    /// <summary>The toy's description, the building one for a building product and the animal one otherwise; its second button disabled.</summary>
    public void OnClickItem(ToyFactoryItemInfo toy)
    {
        ArgumentNullException.ThrowIfNull(toy);
        UIManager.Instance.OpenPopup(Utils.IsBuilding(toy.ProductNo) ? eUIType.Popup_Desc_Building : eUIType.Popup_Desc_Animal, new UIPopupDescProductData
        {
            _productNo = toy.ProductNo,
            _button1 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 1) },
            _button2 = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 6), _enable = false },
        });
    }

    /// <summary>The price face: short of premium currency, its alert; otherwise Popup 115 with the price.</summary>
    public void OnCheckRefresh()
    {
        int cash = Utils.GetCompleteCash(_info?.UpdateDate ?? 0);
        var price = new GoodsBase { _cash = cash };
        if (!Utils.IsEnablePrice(price))
        {
            Utils.OpenNotEnougnGoodsPopup(price);
            return;
        }
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, TextPopup.CheckRefresh, 0),
            _message = Utils.SafeFormat(GetText(eTextCategory.Popup, TextPopup.CheckRefresh, 1), cash),
            _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnRefreshToyFactory },
            _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
        });
    }

    public void OnRefreshToyFactory(UIBaseData data) =>
        HttpManager.Instance?.Request(new Request_UpdateToyFactory(), OnCompleteUpdateToyFactory);

    /// <summary>The advert face: the advert offer of the toy factory's kind.</summary>
    public void OnClickRefreshAD() => UIManager.Instance.OpenPopup(eUIType.Popup_Use_AD, new UIPopupADChanceData
    {
        _type = ADChance.eADType.Toy_Factory_Refresh,
        _okButton = new UIPopupButton { _action = OnPlayAD },
        _noButton = new UIPopupButton(),
    });

    public void OnPlayAD(UIBaseData data) => GameInfo.Instance?._ADChance.UseADChance(ADChance.eADType.Toy_Factory_Refresh, OnCompleteAD);

    /// <summary>Only an advert watched to the end renews the list.</summary>
    public void OnCompleteAD(ADRewardInfo result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (result._result != ADRewardInfo.eResult.Success) return;
        HttpManager.Instance?.Request(new Request_AdChanceToyFactory(), OnCompleteUpdateToyFactory);
    }

    /// <summary>The member record, then the new info and list, redrawn.</summary>
    public void OnCompleteUpdateToyFactory(Response_UpdateToyFactory? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        _info = reply.ToyFactory;
        _itemList.Clear();
        if (reply.ToyFactoryList is { } toys) _itemList.AddRange(toys);
        RefreshInfo();
    }

    /// <summary>Popup 2 with its seventh message; OK makes a toy.</summary>
    public void OnCheckMakeToy() => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 0),
        _message = GetText(eTextCategory.Popup, TextPopup.CheckBuyProduct, 7),
        _okButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 2), _action = OnMakeToy },
        _noButton = new UIPopupButton { _name = GetText(eTextCategory.Info, TextInfo.ButtonName, 3) },
    });

    public void OnMakeToy(UIBaseData data) =>
        HttpManager.Instance?.Request(new Request_ToyMaker { UserNo = CharInfo.Instance._Status.UserNo }, OnCompleteMakeToy);

    /// <summary>
    /// The member record, the toy's mastery and its reward, the toy into the inventory marked new, then the
    /// reward popup of the toy and its town score. The screen is not redrawn; its per-second redraw follows
    /// the goods.
    /// </summary>
    public void OnCompleteMakeToy(Response_ToyMaker? reply)
    {
        if (reply is null) return;
        CharInfo.Instance.UpdateCharInfo(reply.MemberData);
        if (GameInfo.Instance is { } game)
        {
            game._AnimalMastery.Update(reply.MasteryPoint, false);
            game._AnimalMastery.Reward(reply.MasteryReward);
            if (reply.ToyFactory is { } made) game._Inventory.InsertItem(new InvenAmountInfo { InventoryID = made.InventoryID, ProductNo = made.ProductNo, Amount = 1 }, true);
        }
        if (reply.ToyFactory is { } toy) OpenRewardPopup(toy);
    }

    public static void OpenRewardPopup(ToyFactoryResultInfo toy)
    {
        ArgumentNullException.ThrowIfNull(toy);
        Utils.OpenGetRewardPopup(Utils.ConvertGoodsList(new GoodsBase { _productNo = toy.ProductNo, _amount = 1, _townScore = toy.TownScore }), null);
    }

    public void OnClickClose()
    {
        ResponseDataContainer.Instance?.DelData(eProtocol.GetToyFactory);
        UIManager.Instance.ClosePopup(_Type);
    }
}
