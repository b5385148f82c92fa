using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Inventory;

/// <summary>
/// The base of the inventory screens: it copies the player's inventory, asks the category screen which
/// entries to list, weighs and sorts them, draws them two to a row in a recycled list, switches between the
/// category screens through the top tab, and sells or uses a tapped entry. A category screen only chooses
/// its entries, its opening sub tab and its sell button.
/// </summary>
public partial class UIInventory : UIBase
{
    public UIInventory_Contents? _contents;
    public UITab? _topTab;
    public UITab? _subTab;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;
    public eInvenTopCategory _topCategory;
    public int _subTabNo;
    public eInvenCategory _category;
    public DataTable.AnimalShop? _animalDBTable;
    public DataTable.BuildingShop? _buildingDBTable;
    public bool _sell;
    public readonly List<InvenAmountInfo> _invenList = [];
    public readonly List<InvenAmountInfo> _itemList = [];
    public UIPopupInventoryData? _data;

    /// <summary>The look of each entry of <see cref="_itemList"/>, index for index; worked out again when stale.</summary>
    public readonly List<InvenItemLook> _looks = [];
    private bool _looksStale = true;
    private readonly Dictionary<int, Action> _taps = [];

    protected static GameInfo? Game => SingletonMono<GameInfo>.IsNull ? null : GameInfo.Instance;

    /// <summary>The cells of one list row; the templates put two side by side.</summary>
    public int CellsPerRow => _wrapContent is null ? 2 : Math.Max(1, _wrapContent.CellsPerItem);

    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _data = baseData as UIPopupInventoryData;
        _animalDBTable = DBTableData.GetTable<DataTable.AnimalShop>();
        _buildingDBTable = DBTableData.GetTable<DataTable.BuildingShop>();
        _sell = false;
    }

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        if (_contents is not null) SetNonExcuteLabel(_contents._nonExcuteLabel);
        _topTab?.Setup(OnChangeTopTab, (int)_topCategory);
        _subTabNo = _data is null ? 0 : (int)_data._invenCategory % 10;
        _subTab?.Setup(OnChangeSubTab, _subTabNo);
        InitCategory();
        InitInvenAmountList();
        SetHideTab();
        SetSellButton();
        SetSellButtonText();
        InitWrapContents();
        ShowRows();
    }

    public override void SetupTouchEvent()
    {
        _contents?._sell?._button?.OnClick.Set(OnClickSell);
        _contents?._close?._button?.OnClick.Set(OnClickClose);
    }

    public virtual void InitCategory()
    {
    }

    public virtual void SetInvenCategory(eInvenCategory category) => _category = category;

    public virtual void SetHideTab()
    {
    }

    public virtual void SetSellButton()
    {
    }

    /// <summary>The entries of the current category out of <see cref="_invenList"/>; none in the base.</summary>
    public virtual List<InvenAmountInfo>? GetInvenItemList() => null;

    public eInvenCategory GetInvenCategory() => _category;

    /// <summary>Copies the player's inventory, takes the category's entries, weighs them and sorts them stably.</summary>
    public void InitInvenAmountList()
    {
        _invenList.Clear();
        _itemList.Clear();
        if (Game?._Inventory.GetInventoryList() is { } all) _invenList.AddRange(all);
        List<InvenAmountInfo>? list = GetInvenItemList();
        if (list is null) return;
        for (int i = 0; i < list.Count; i++) list[i].Sort = (int)GetSortWeight(list[i].ProductNo);
        SortStable(list);
        _itemList.AddRange(list);
        _looksStale = true;
    }

    /// <summary>The looks of the listed entries, worked out again after the list, the sell mode or the amounts changed.</summary>
    public List<InvenItemLook> GetLooks()
    {
        if (!_looksStale && _looks.Count == _itemList.Count) return _looks;
        _looks.Clear();
        for (int i = 0; i < _itemList.Count; i++)
        {
            InvenAmountInfo entry = _itemList[i];
            _looks.Add(new InvenItemLook(this, entry, IsEnableSell(entry.ProductNo), GetTap(entry.InventoryID)));
        }
        _looksStale = false;
        return _looks;
    }

    /// <summary>The one tap action of an inventory id, kept while the screen lives.</summary>
    private Action GetTap(int inventoryId)
    {
        if (!_taps.TryGetValue(inventoryId, out Action? tap))
        {
            tap = () => SelectInventoryItem(inventoryId);
            _taps.Add(inventoryId, tap);
        }
        return tap;
    }

    /// <summary>Weight ascending, then product number descending; equal entries keep their order.</summary>
    public static void SortStable(List<InvenAmountInfo> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (list.Count < 2) return;
        var keyed = new (InvenAmountInfo Item, int Index)[list.Count];
        for (int i = 0; i < keyed.Length; i++) keyed[i] = (list[i], i);
        Array.Sort(keyed, static (a, b) =>
        {
            int order = Compare(a.Item, b.Item);
            return order != 0 ? order : a.Index.CompareTo(b.Index);
        });
        for (int i = 0; i < keyed.Length; i++) list[i] = keyed[i].Item;
    }

    private static int Compare(InvenAmountInfo a, InvenAmountInfo b) =>
        a.Sort != b.Sort ? a.Sort.CompareTo(b.Sort) : b.ProductNo.CompareTo(a.ProductNo);

    /// <summary>The sort weight of a product: the first rule that applies.</summary>
    public static eSortWeight GetSortWeight(int productNo)
    {
        GameInfo? game = Game;
        if (game is not null && game._Shop.IsEventItem(productNo)) return eSortWeight.Shop_Event;
        if (Utils.IsAnimal(productNo))
        {
            if (game is not null && !game._AnimalMastery.IsRegistration(productNo)) return eSortWeight.Animal_Not_Registration;
            DataForm.AnimalShop? row = DBTableData.GetTable<DataTable.AnimalShop>().GetData(productNo);
            if (row is null) return eSortWeight.Other;
            if (Utils.IsEgg(row.Category)) return eSortWeight.Animal_Egg;
            return row.Grade switch
            {
                100 or 101 => eSortWeight.Animal_Legend,
                50 => eSortWeight.Animal_Event,
                _ => eSortWeight.Animal_Other,
            };
        }
        if (!Utils.IsBuilding(productNo)) return Utils.IsIngredient(productNo) ? eSortWeight.Ingredient : eSortWeight.Other;
        if (game is not null && !game._ObjectMastery.IsRegistration(productNo)) return eSortWeight.Building_Not_Registration;
        DataForm.BuildingShop? building = DBTableData.GetTable<DataTable.BuildingShop>().GetData(productNo);
        return building?.FunctionNo switch
        {
            null => eSortWeight.Other,
            5000 or 5005 => eSortWeight.Event_Coin,
            5001 => eSortWeight.Gold_Coin,
            _ => eSortWeight.Building,
        };
    }

    /// <summary>The last row of a list of <paramref name="count"/> entries: max(1, (n − 1) / 2); rows run from 0.</summary>
    public static int GetMaxRow(int count) => Math.Max(1, (count - 1) / 2);

    public void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = -GetMaxRow(_itemList.Count);
        _wrapContent.MaxIndex = 0;
    }

    /// <summary>Draws the entries of row |real index| into the row's cells.</summary>
    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        if (item.GetComponent<UIWrapInvenItem>() is not { } row) return;
        List<InvenItemLook> looks = GetLooks();
        int first = Math.Abs(realIndex) * row._items.Count;
        for (int i = 0; i < row._items.Count; i++)
        {
            int index = first + i;
            row.Set(index >= 0 && index < looks.Count ? looks[index] : null, i);
        }
    }

    public InvenAmountInfo? GetItemByIndex(int index) => IsExistItem(index) ? _itemList[index] : null;

    public InvenAmountInfo? GetItemByInventoryID(int inventoryId)
    {
        for (int i = 0; i < _itemList.Count; i++)
            if (_itemList[i].InventoryID == inventoryId) return _itemList[i];
        return null;
    }

    public bool IsExistItem(int index) => index >= 0 && index < _itemList.Count;

    /// <summary>After a category change: the list rebuilt and shown from its top.</summary>
    public void RefreshItemList()
    {
        InitInvenAmountList();
        InitWrapContents();
        ScrollToStart(_panel, _panelTransform);
        ShowRows();
    }

    /// <summary>After a sale, a use or a slot purchase: the list rebuilt where it stands.</summary>
    public void RefreshItemListFixedLocation()
    {
        InitInvenAmountList();
        InitWrapContents();
        RefreshScrollViewBounds();
        RefreshWrapContentsFixedLocation();
    }

    public virtual void RefreshScrollViewBounds() => _wrapContent?.Wrap(true);

    /// <summary>Redraws the rows on show, their looks worked out again (sell mode, amounts, parked buildings).</summary>
    public void RefreshWrapContentsFixedLocation()
    {
        _looksStale = true;
        if (_wrapContent is null) return;
        for (int i = 0; i < _wrapContent.Items.Count; i++)
        {
            Transform item = _wrapContent.Items[i];
            int realIndex = _wrapContent.RealIndexOf(item);
            bool inside = realIndex >= _wrapContent.MinIndex && realIndex <= _wrapContent.MaxIndex;
            OnUpdateItem(item.GameObject, i, inside ? realIndex : int.MaxValue / 4);
        }
    }

    public override void RefreshScrollViewList()
    {
        InitInvenAmountList();
        InitWrapContents();
        RefreshWrapContentsFixedLocation();
    }

    /// <summary>Lays the rows out from the top; the rows past the last entry draw nothing.</summary>
    private void ShowRows()
    {
        if (_wrapContent is null) return;
        _wrapContent.SortAndReposition();
        RefreshWrapContentsFixedLocation();
    }

    public void OnClickClose() => UIManager.Instance.ClosePopup(_Type);

    /// <summary>A top tab: sell mode off, then this screen replaced by the tab's screen.</summary>
    public void OnChangeTopTab(int tabNo)
    {
        SetSellMode(false);
        eUIType next = (eInvenTopCategory)tabNo switch
        {
            eInvenTopCategory.All => eUIType.Inventory_All,
            eInvenTopCategory.Animal => eUIType.Inventory_Animal,
            eInvenTopCategory.Building => GetBuildingInvenType(),
            eInvenTopCategory.Cooking => eUIType.Inventory_Cooking,
            eInvenTopCategory.Coin => eUIType.Inventory_Coin,
            _ => eUIType.None,
        };
        if (next != eUIType.None) UIManager.Instance.ChangePopup(_Type, next);
    }

    /// <summary>The building inventory of the visited map: 1704 to 1708 for map types 2 to 6, else the farm's.</summary>
    public static eUIType GetBuildingInvenType() => GetBuildingInvenType((int)CharInfo.Instance.GetVisitMapType());

    public static eUIType GetBuildingInvenType(int mapType) =>
        mapType is >= 2 and <= 6 ? (eUIType)((int)eUIType.Inventory_Animal + mapType) : eUIType.Inventory_Building_Farm;

    /// <summary>A sub tab: sell mode off, then the tab's list (on building screens with the visited map's hundreds).</summary>
    public void OnChangeSubTab(int tabNo)
    {
        SetSellMode(false);
        _subTabNo = tabNo;
        int category = _topCategory == eInvenTopCategory.Building
            ? tabNo + (int)CharInfo.Instance.GetVisitMapType() * 100 + 20
            : tabNo + (int)_topCategory * 10;
        SetInvenCategory((eInvenCategory)category);
    }

    public void OnClickSell()
    {
        _sell = !_sell;
        _looksStale = true;
        SetSellButtonText();
        RefreshWrapContentsFixedLocation();
    }

    private void SetSellMode(bool on)
    {
        _sell = on;
        _looksStale = true;
        SetSellButtonText();
    }

    public virtual void SetSellButtonText()
    {
        if (_contents?._sell?._label is { } label)
            label.Text = GetText(eTextCategory.Info, TextInfo.ButtonName, _sell ? 24 : 42);
    }
}
