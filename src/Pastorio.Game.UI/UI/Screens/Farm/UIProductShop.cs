using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Farm;

/// <summary>
/// A production building's shop rising from the bottom: the building's header with its upgrade, over a
/// recycled list of the products it can make, in the shop list's order. The fish shop and the forest shop
/// fill the list and the rows from their own tables.
/// </summary>
public abstract class UIProductShop<TEntry, TBuilding> : UIBasePositionUp
    where TEntry : class
    where TBuilding : UnitBuilding
{
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public readonly List<TEntry> _list = [];
    public UIPopupProductInfoData? _data;
    public TBuilding? _building;

    protected abstract UIProductShop_Contents Header { get; }

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = KeepData<UIPopupProductInfoData>(baseData);
        _building = _data is null || UnitManager.IsNull ? null : UnitManager.Instance.FindBuilding(_data._productID) as TBuilding;
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        SetItemList();
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        UIProductShop_Contents c = Header;
        SetNonExcuteLabel(c._nonExcuteLabel);
        int productNo = _data?._productNo ?? 0;
        int level = _building?._Level ?? 1;
        if (c._name is not null) c._name.Text = TextData.GetProductName(productNo);
        if (c._lv is not null) c._lv.Text = Utils.SafeFormat("Lv.{0}", level);
        DrawObject(c._image, productNo, 1f, level, true);
        SetButtonEnable(c._upgrade, _building?.IsEnableUpgrade() ?? false);
        InitWrapContents();
    }

    public override void SetupTouchEvent()
    {
        Header._upgrade._button?.OnClick.Set(OnClickUpgrade);
        Header._close._button?.OnClick.Set(OnClickClose);
    }

    public abstract void SetItemList();

    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = 0;
        _wrapContent.MaxIndex = Math.Max(_list.Count - 1, 1);
        _wrapContent.SortAndReposition();
        _wrapContent.ForEachOutsideRange(item => ShowItem(item, null));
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
        ShowItem(item, index < _list.Count ? _list[index] : null);
    }

    /// <summary>Fills a row with the entry, or hides it for none.</summary>
    protected abstract void ShowItem(GameObject item, TEntry? entry);

    public virtual int GetItemCount() => _list.Count;

    /// <summary>The product shop list of the type, in its order.</summary>
    protected static List<ShopProductInfo> ShopList(eShopType type) => GameInfo.Instance?._Shop.GetShopList(type) ?? [];

    /// <summary>The building's upgrade offer; the shop closes.</summary>
    public void OnClickUpgrade()
    {
        TBuilding? building = _building;
        OnClickClose();
        building?.Upgrade();
    }

    /// <summary>The order question (Popup 2) for the product at this building; an unaffordable price opens the not-enough alert instead.</summary>
    protected void AskToBuy(int productNo, GoodsBase price, Action<UIBaseData> onBuy)
    {
        if (!Utils.IsEnablePrice(price))
        {
            Utils.OpenNotEnougnGoodsPopup(price);
            return;
        }
        UIManager.Instance.OpenPopup_Question(new UIPopupQuestionData
        {
            _title = GetText(eTextCategory.Popup, 2, 0),
            _message = GetText(eTextCategory.Popup, 2, 1),
            _productNo = productNo,
            _productID = _data?._productID ?? 0,
            _okButton = UIGreenHouse.Confirm(onBuy),
            _noButton = UIGreenHouse.Cancel(),
        });
    }

    /// <summary>A row's four prices as they stand.</summary>
    public static GoodsBase Price(int cash, int gold, int love, int coin) => new() { _cash = cash, _gold = gold, _love = love, _coin = coin };

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
