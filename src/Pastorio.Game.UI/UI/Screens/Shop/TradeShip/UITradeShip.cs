using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop.TradeShip;

/// <summary>
/// The trade ship: a changing selection of animals and buildings, each paid in one kind of goods, with the
/// countdown to its renewal and the button that renews it now for premium currency or an advert. It reads
/// the reply its opener parked under <see cref="eProtocol.GetMerchantVesselProductList"/>.
/// </summary>
public partial class UITradeShip : UIBase, ITimer
{
    public const int UnlimitedBuildCount = 9999, MaxBuyAmount = 9999;

    public UITradeShip_Contents _contents = null!;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public eTradeShipCategory _category = eTradeShipCategory.tradeShip;
    public Response_GetMerchantVesselProductList? _data;
    public readonly List<TradeShipItemInfo> _items = [];
    public TradeShipUpdateInfo? _updateInfo;
    public readonly List<ProductInfo> _list = [];

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _data = ResponseDataContainer.Instance?.GetData<Response_GetMerchantVesselProductList>(eProtocol.GetMerchantVesselProductList);
        _items.Clear();
        if (_data?.MerchantProductInfo is { } offers) _items.AddRange(offers);
        _updateInfo = _data?.UpdateInfo;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents._nonExcuteLabel);
        SetLimit();
        InitTopTab();
        InitWrapContents();
        UITimer.Instance.AddTimer(this);
    }

    public override void SetupTouchEvent()
    {
        _contents._close._button?.OnClick.Set(OnClickClose);
        if (_contents._refresh is { } refresh)
        {
            refresh._adCallback.Set(OnClickRefreshAD);
            refresh._goodsCallback.Set(OnClickRefresh);
        }
    }

    /// <summary>The renewal countdown runs down while above 0; nothing else happens when it runs out.</summary>
    public void OnUpdate(int second)
    {
        if (_updateInfo is { RemainUpdateTime: > 0 } info) info.RemainUpdateTime = Math.Max(0, info.RemainUpdateTime - second);
        SetLimit();
    }

    /// <summary>The countdown, and the refresh button's price (the premium currency of the time left) or its advert face.</summary>
    public void SetLimit()
    {
        int left = _updateInfo?.RemainUpdateTime ?? 0;
        SetTimeInterval(_contents._limit, left);
        _contents._refresh?.Set(Utils.GetCompleteCash(left));
    }

    /// <summary>The tab bar shows its fixed tab; switching does nothing.</summary>
    public void InitTopTab()
    {
        for (int i = 0; i < _contents._topTab.Count; i++) _contents._topTab[i].Set((int)_category == i, false);
    }

    /// <summary>Offers by goods code, then by price, both highest first; each row with its price and buy category.</summary>
    public void SetItemList()
    {
        _items.Sort(static (a, b) => a.NeedProductNo != b.NeedProductNo ? b.NeedProductNo.CompareTo(a.NeedProductNo) : b.ActualNeedAmount.CompareTo(a.ActualNeedAmount));
        _list.Clear();
        foreach (TradeShipItemInfo offer in _items)
        {
            var row = new ProductInfo { _info = offer, _price = GetPrice(offer) };
            row._buyCategory = GetBuyCategory(row);
            _list.Add(row);
        }
    }

    /// <summary>After the member record changed: every row's price and buy category worked out again and redrawn in place.</summary>
    public void RefreshBuyCategories()
    {
        foreach (ProductInfo row in _list)
        {
            if (row._info is null) continue;
            row._price = GetPrice(row._info);
            row._buyCategory = GetBuyCategory(row);
        }
        _wrapContent?.RefillInPlace();
    }

    /// <summary>The price in the field of its goods code (1 gold … 6 eggs; none for another code) with the offer's level limit.</summary>
    public static GoodsBase GetPrice(TradeShipItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        GoodsBase price = ShopListRows.Goods(info.NeedProductNo, info.ActualNeedAmount);
        price._goldLimitLv = GetLimitLv(info.ProductNo);
        return price;
    }

    /// <summary>An animal's shop level, a building's level-1 level, otherwise 0.</summary>
    public static int GetLimitLv(int productNo)
    {
        if (Utils.IsAnimal(productNo)) return DBTableData.GetTable<DataTable.AnimalShop>().GetData(productNo)?.LimitLv ?? 0;
        if (Utils.IsBuilding(productNo)) return DBTableData.GetTable<DataTable.BuildingShop>().GetDetailData(productNo, 1)?.LimitLv ?? 0;
        return 0;
    }

    /// <summary>The first that applies: below the level limit, short of a building's animal points, short of the price; otherwise buyable.</summary>
    public static eBuyCategory GetBuyCategory(ProductInfo row)
    {
        ArgumentNullException.ThrowIfNull(row);
        UserStatus status = CharInfo.Instance._Status;
        int productNo = row._info?.ProductNo ?? 0;
        if (status.Lv < (row._price?._goldLimitLv ?? 0)) return eBuyCategory.Limit_UserLv;
        if (Utils.IsBuilding(productNo) && (DBTableData.GetTable<DataTable.BuildingShop>().GetData(productNo)?.AnimalPoint ?? 0) > status.AnimalPoint) return eBuyCategory.Not_Enough_AP;
        if (row._price is null || !Utils.IsEnablePrice(row._price)) return eBuyCategory.Not_Enough_Money;
        return eBuyCategory.Enable;
    }

    /// <summary>Rows 0 to the larger of (rows − 1) and 1; rows past the end hidden.</summary>
    public void InitWrapContents() =>
        ShopListRows.Lay(_wrapContent, 0, Math.Max(GetItemCount() - 1, 1), OnUpdateItem, static item => item.GetComponent<UIWrapTradeShipItem>()?.Set(null, null));

    public void RefreshItemList()
    {
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
    }

    public void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.GetComponent<UIWrapTradeShipItem>()?.Set(ShopListRows.At(_list, realIndex), OnClickItem);
    }

    public int GetItemCount() => _list.Count;

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    /// <summary>One row: the offer, its price and whether it can be bought.</summary>
    public sealed class ProductInfo
    {
        public TradeShipItemInfo? _info;
        public GoodsBase? _price;
        public eBuyCategory _buyCategory;
    }

    public enum eBuyCategory
    {
        Enable = 0,
        Not_Enough_Money = 1,
        Limit_UserLv = 4,
        Not_Enough_AP = 10,
    }

    public enum eTradeShipCategory
    {
        tradeShip = 0,
        auction = 1,
    }
}
