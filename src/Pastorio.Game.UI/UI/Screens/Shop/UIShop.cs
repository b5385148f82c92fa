using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The base of every shop page. At set-up it takes the player's shop list and the category to show, sets up
/// its tab bars, asks the page for its products (<see cref="GetShopItemList"/>) and shows them two to an
/// entry of a recycled list scrolling sideways. The base prices every product by its number range
/// (<see cref="GetItemPrice"/>), tells why it can or cannot be bought (<see cref="CheckBuyCategory"/>) and
/// orders a page's list by that state (<see cref="SortItemList"/>); the pages choose their category and
/// build their lists, and fill the buying slots.
/// </summary>
public partial class UIShop : UIBase
{
    /// <summary>The products a list entry shows.</summary>
    public const int CellsPerEntry = 2;

    public UIShop_Contents? _contents;
    public UITab? _topTab;
    public UITab? _subTab;
    public WrapContent? _wrapContent;
    public Panel? _panel;
    public Vector3 _panelTransform;

    /// <summary>The page's top category: a layout fact of its template, never changed by code.</summary>
    public eShopTopCategory _topCategory;
    public eShopCategory _category;
    public UIPopupShopData? _data;
    public List<ShopItemInfo> _itemList = [];
    public List<ShopProductInfo> _shopList = [];
    public List<int> _customPackageIndex = [];
    public int _customPackageNo;
    public readonly Dictionary<eShopCategory, eShopType> _shopDic = new(ShopTypeComparer.Default);

    /// <summary>Takes the record when it is a shop record, the player's shop list and the list's start position.</summary>
    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        base.SetupData(type, baseData);
        _data = baseData as UIPopupShopData;
        if (GameInfo.Instance is { } game) _shopList.AddRange(game._Shop.GetShopList());
        if (_panel is not null) _panelTransform = _panel.Transform.LocalPosition;
        _customPackageIndex.Clear();
        _customPackageNo = 0;
    }

    /// <summary>The fixed texts, the category table, the tab bars, the category, the products and the list.</summary>
    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetNonExcuteLabel(_contents?._nonExcuteLabel);
        SetShopCategoryToShopType();
        InitTopTab();
        InitSubTab();
        InitCategory();
        InitShopList();
        InitWrapContents();
    }

    /// <summary>A hidden page shown again: the products anew, redrawn where the list stands.</summary>
    public override void RefreshScrollViewList()
    {
        InitShopList();
        InitWrapContents();
        _wrapContent?.RefillInPlace();
    }

    /// <summary>Binds the list: two products an entry, entries 0 to max((n − 1) / 2, 1).</summary>
    public virtual void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.CellsPerItem = CellsPerEntry;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = 0;
        _wrapContent.MaxIndex = GetMaxWrapIndex(_itemList.Count);
        ClearOutOfRange();
    }

    /// <summary>Empties the entries that stand outside the index range, so no entry keeps a product of an earlier list.</summary>
    public virtual void ClearOutOfRange()
    {
        _wrapContent?.ForEachOutsideRange(static item =>
        {
            if (item.GetComponent<UIWrapShopItem>() is not { } row) return;
            for (int cell = 0; cell < row.Count; cell++) row.Set(null, cell, static () => { });
        });
    }

    /// <summary>The last entry index of a list of <paramref name="count"/> products (the division truncates toward zero).</summary>
    public static int GetMaxWrapIndex(int count) => Math.Max((count - 1) / CellsPerEntry, 1);

    /// <summary>Fills each cell of an entry with the product at real index × cells + cell, none past the end.</summary>
    public virtual void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapShopItem>() is not { } row) return;
        for (int i = 0; i < row.Count; i++)
        {
            ShopItemInfo? info = GetItemByIndex(realIndex * row.Count + i);
            int productNo = info?._productInfo.ProductNo ?? 0;
            row.Set(info, i, () => OnClickShopItem(productNo));
        }
    }

    /// <summary>A product cell was tapped.</summary>
    public void OnClickShopItem(int productNo) => SelectShopItem(productNo);

    /// <summary>The list from its first entry again: children re-sorted, scrolling stopped, the panel back where it started.</summary>
    public void RefreshWrapContents()
    {
        if (_wrapContent is null) return;
        ScrollToStart(_panel, _panelTransform);
        _wrapContent.SortAndReposition();
        ClearOutOfRange();
    }

    /// <summary>Redraws the entries in view where they stand.</summary>
    public void RefreshWrapContentsFixedLocation() => _wrapContent?.RefillInPlace();

    /// <summary>When the page has a top tab bar, sets it up on the page's top category.</summary>
    public virtual void InitTopTab() => _topTab?.Setup(OnChangeTopTab, (int)_topCategory);

    /// <summary>When the page has a sub tab bar, sets it up on the record's category modulo 10 (0 without a record).</summary>
    public virtual void InitSubTab() => _subTab?.Setup(OnChangeSubTab, _data is null ? 0 : (int)_data._shopCategory % 10);

    /// <summary>A top tab: Recommend, Animal (the hatchery), Building or Special replaces this page.</summary>
    public virtual void OnChangeTopTab(int tab) => OpenPopupShop(tab);

    /// <summary>Replaces this page by the page of a top tab; other tabs do nothing.</summary>
    public void OpenPopupShop(int tab)
    {
        eUIType next = tab switch
        {
            (int)eShopTopCategory.Recommend => eUIType.Shop_Recommend,
            (int)eShopTopCategory.Animal => eUIType.Shop_Animal_Hatch,
            (int)eShopTopCategory.Building => eUIType.Shop_Building,
            (int)eShopTopCategory.Special => eUIType.Shop_Special,
            _ => eUIType.None,
        };
        if (next == eUIType.None || next == _Type) return;
        UIManager.Instance.ChangePopup(_Type, next);
    }

    /// <summary>A sub tab: its category, then the products and the list from the start.</summary>
    public virtual void OnChangeSubTab(int tab)
    {
        SetShopCategory(GetSubTabCategory(tab));
        InitShopList();
        InitWrapContents();
        RefreshWrapContents();
    }

    /// <summary>Every page chooses its category here; the base chooses none.</summary>
    public virtual void InitCategory()
    {
    }

    public virtual void SetShopCategory(eShopCategory category) => _category = category;

    public eShopCategory GetShopCategory() => _category;

    /// <summary>The shop type of the category shown; none for a category without a row in the table.</summary>
    public eShopType? GetShopType() => TryGetShopType(_category, out eShopType type) ? type : null;

    /// <summary>Closes the page; the talking animals of the field then say their shop line.</summary>
    public virtual void OnClickClose()
    {
        UIManager.Instance.ClosePopup(_Type);
        if (!UnitManager.IsNull) UnitManager.Instance.SetAnimalTalk(UnitAnimal_Talk.eTalkState.Shop);
    }

    /// <summary>True when the game's language is Korean (the refund-policy notice).</summary>
    public static bool IsShowInAppPolicy() => GetLanguage() == eLanguageType.ko;

    /// <summary>True when the game's language is Japanese.</summary>
    public static bool IsShowInAppPolicyJA() => GetLanguage() == eLanguageType.ja;

    /// <summary>The game's language; English while no options are loaded.</summary>
    public static eLanguageType GetGameLanguage() => GetLanguage();

    private static eLanguageType GetLanguage() => SingletonMono<DeviceInfo>.IsNull ? eLanguageType.en : DeviceInfo.Instance?._Option.GetLanguage() ?? eLanguageType.en;
}
