using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Farm;

/// <summary>
/// The seeds of the shop list of one type (own plots or town plots), each with its growth time, buffed
/// harvest and price for every plot the order covers; opened for one plot or for every empty greenhouse
/// plot, and, for one plot opened from the greenhouse, headed by the row that takes the plot out onto the map.
/// Orders go through the unit manager's batched seed purchase; a single own-plot order starts touch-planting.
/// </summary>
public class UISeedShop : UIBasePositionUp
{
    /// <summary>The seed number of the take-out row.</summary>
    public const int TakeOutSeedNo = -1;

    public UISeedShop_Contents _contents = null!;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<DataForm.SeedShop?> _list = [];
    public UIPopupSeedShopData? _data;
    public Vector3 _currentTouch;

    private static Pastorio.State.Production.Farm? FarmModel => GameInfo.Instance?._Farm;

    private static UnitManager? Units => UnitManager.IsNull ? null : UnitManager.Instance;

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupSeedShopData>(baseData);
        if (_data is null) return;
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _currentTouch = Vector3.Zero;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        if (_contents._name is not null && _data is not null)
            _contents._name.Text = _data._isBuyAllSeed ? GetText(eTextCategory.Info, 5, 12) : TextData.GetProductName(_data._productNo);
        InitWrapContents();
    }

    public override void SetupTouchEvent() => _contents._close._button?.OnClick.Set(OnClickClose);

    /// <summary>The take-out row first for one plot opened from the greenhouse, then the shop list's seeds in its order.</summary>
    public virtual void SetItemList()
    {
        _list.Clear();
        if (_data is null) return;
        if (_data._isStorage && !_data._isBuyAllSeed) _list.Add(new DataForm.SeedShop { SeedNo = TakeOutSeedNo });
        if (GameInfo.Instance is not { } game) return;
        var seeds = DBTableData.GetTable<DataTable.SeedShop>();
        foreach (ShopProductInfo product in game._Shop.GetShopList(_data._shopType)) _list.Add(seeds.GetData(product.ProductNo));
    }

    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = 0;
        _wrapContent.MaxIndex = Math.Max(_list.Count - 1, 1);
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(static item => item.GetComponent<UIWrapSeedShopItem>()?.Set(null, 0, null));
    }

    public virtual void RefreshItemList()
    {
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
    }

    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        int index = Math.Abs(realIndex);
        DataForm.SeedShop? row = index < _list.Count ? _list[index] : null;
        item.GetComponent<UIWrapSeedShopItem>()?.Set(row, _data?._farmCount ?? 1, row is null ? null : () => OnClickSeed(row));
    }

    public virtual int GetItemCount() => _list.Count;

    /// <summary>The row's four prices, each times the plots covered where above 0.</summary>
    public static GoodsBase GetPrice(DataForm.SeedShop row, int farmCount)
    {
        ArgumentNullException.ThrowIfNull(row);
        return new GoodsBase
        {
            _cash = row.BuyCash > 0 ? farmCount * row.BuyCash : 0,
            _gold = row.BuyGold > 0 ? farmCount * row.BuyGold : 0,
            _love = row.BuyLove > 0 ? farmCount * row.BuyLove : 0,
            _coin = row.BuyCoin > 0 ? farmCount * row.BuyCoin : 0,
        };
    }

    public void OnClickSeed(DataForm.SeedShop row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (_data is null) return;
        if (row.SeedNo < 0)
        {
            UIManager.Instance.CloseAllPopup();
            Units?.CheckTakeOutBuilding(_data._productID, eRestoreType.take_out_greenHouse);
            GameInfo.Instance?._FieldState.SetFieldState(eFieldState.AddBuilding);
            return;
        }
        Vector2 touch = Input.MousePosition;
        _currentTouch = new Vector3(touch.X, touch.Y, 0f);
        GoodsBase price = GetPrice(row, _data._farmCount);
        if (!Utils.IsEnablePrice(price))
        {
            Utils.OpenNotEnougnGoodsPopup(price);
            return;
        }
        if (_data._isBuyAllSeed) CheckBuyAllSeed(row);
        else CheckBuySeed(row);
    }

    public void CheckBuyAllSeed(DataForm.SeedShop row) => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = GetText(eTextCategory.Popup, 59, 0),
        _message = Utils.SafeFormat(GetText(eTextCategory.Popup, 59, 1), _data!._farmCount, TextData.GetProductName(row.SeedNo)),
        _productNo = row.SeedNo,
        _okButton = UIGreenHouse.Confirm(OnBuyAllSeed),
        _noButton = UIGreenHouse.Cancel(),
    });

    public void CheckBuySeed(DataForm.SeedShop row) => UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
    {
        _title = GetText(eTextCategory.Popup, 2, 0),
        _message = GetText(eTextCategory.Popup, 2, 1),
        _productNo = row.SeedNo,
        _productID = _data!._productID,
        _okButton = UIGreenHouse.Confirm(OnBuySeed),
        _noButton = UIGreenHouse.Cancel(),
    });

    /// <summary>Orders the seed for the plot; an own plot then remembers it for touch-planting, with the sequence popup outside the greenhouse.</summary>
    public void OnBuySeed(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Vector3 touch = _currentTouch;
        OnClickClose();
        Units?.BuySeedFarm(data._productID, data._productNo, touch);
        if (FarmModel is not { } farm || farm.IsTownFarm(data._productID)) return;
        farm.SetSequenceTouchBuySeed(data._productNo);
        if (!UIManager.Instance.IsExistUI(eUIType.GreenHouse))
            UIManager.Instance.OpenPopup(eUIType.SequenceSeedShop, new UIPopupProductInfoData { _productNo = data._productNo });
    }

    /// <summary>
    /// Orders the seed for every empty own greenhouse plot, leaving out a plot whose own order still waits
    /// for its reply (it has no seed yet, but is paid for already); then drops the touch seed.
    /// </summary>
    public void OnBuyAllSeed(UIBaseData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Vector3 touch = _currentTouch;
        OnClickClose();
        if (FarmModel is not { } farm) return;
        List<FarmData> plots = farm.GetGreenHouseList();
        for (int i = 0; i < plots.Count; i++)
        {
            FarmData plot = plots[i];
            if (plot.SeedNo != 0 || IsTownFarm(plot.BuildingID) || IsWaiting(plot.BuildingID)) continue;
            Units?.BuySeedFarm(plot.BuildingID, data._productNo, touch);
        }
        farm.CancelSequenceTouchBuySeed();
    }

    /// <summary>The plot's unit is the town plot.</summary>
    public static bool IsTownFarm(int buildingID) => Units?.FindBuilding(buildingID) is { } unit && Utils.IsTownFarm(unit._ProductNo);

    /// <summary>The plot's unit waits for a server reply.</summary>
    public static bool IsWaiting(int buildingID) => Units?.FindBuilding(buildingID) is { } unit && unit.IsRequest();

    public void OnClickClose() => UIManager.Instance.ClosePopup(eUIType.SeedShop);
}
