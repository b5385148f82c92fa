namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The package page: the real-money products, the free packages and the offerwall entry, one product an
/// entry, on four sub tabs (recommended, packages, custom packages, normal products) below the package
/// window's top tabs (this page, the lobby, the boost and, with a subscription, the flat rate). Tabs carry
/// badges where a free package can be taken or a level-up reward received; products the player cannot buy
/// now are not listed. Opened on the record's category, else on <see cref="UIShop.eShopCategory.Package_Tab1"/>;
/// its set-up resumes an interrupted purchase.
/// </summary>
public class UIShop_Package : UIShop
{
    public const int TopTabLobby = 1, TopTabBoost = 2, TopTabFlatRate = 3;

    /// <summary>The refund-policy button shown for Korean.</summary>
    public GameObject? _refund;

    /// <summary>The refund-policy button shown for Japanese.</summary>
    public GameObject? _refundJA;

    /// <summary>The custom package explanation, shown on the custom package sub tab.</summary>
    public GameObject? _panda;

    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetActiveTab();
        SetRefundPolicy();
        SetRefundPolicyJA();
        SetTopTabNotiCount();
        SetSubTabNotiCount();
        SetCustomPackageDesc();
        CheckInCompletePurchase();
    }

    /// <summary>The flat-rate top tab only while the player holds a subscription.</summary>
    public void SetActiveTab() => _topTab?.SetActiveTab(TopTabFlatRate, GameInfo.Instance?._Package.IsBuyFlatRateInApp() ?? false);

    public void SetRefundPolicy() => SetActive(_refund, IsShowInAppPolicy());

    public void SetRefundPolicyJA() => SetActive(_refundJA, IsShowInAppPolicyJA());

    /// <summary>[a free package can be taken, 0, a Ben or Ren step can be received, 0], each as the new mark.</summary>
    public void SetTopTabNotiCount() => _topTab?.SetNotiCount(UIPackageInApp.GetTopTabNotiCounts());

    public void SetSubTabNotiCount() => _subTab?.SetNotiCount(
    [
        GetNotiCount(eShopType.Inapp_recommend),
        GetNotiCount(eShopType.Inapp_package),
        GetNotiCount(eShopType.Inapp_custom),
        GetNotiCount(eShopType.Inapp_normal),
    ]);

    /// <summary>The new mark when a free package can be taken and an available one's product is listed under the shop type; else 0.</summary>
    public int GetNotiCount(eShopType type)
    {
        if (GameInfo.Instance is not { } game || !game._Package.IsEnableBuyFreePackage()) return 0;
        List<FreePackageInfo> free = game._Package.GetEnableFreePackageList();
        for (int i = 0; i < free.Count; i++)
            if (game._Shop.IsExistShop(free[i].ProductNo, type)) return UINotiCount.NewCount;
        return 0;
    }

    public void SetCustomPackageDesc() => SetActive(_panda, _category == eShopCategory.Package_Tab3);

    /// <summary>The lobby, the boost or the flat-rate screen in place of this page (the last two once fetched; a failed fetch leaves the page).</summary>
    public override void OnChangeTopTab(int tab)
    {
        if (tab is TopTabLobby or TopTabBoost or TopTabFlatRate) UIPackageInApp.ChangeTopTab(_Type, tab);
    }

    /// <summary>Sub tab t shows category 40 + t: the explanation for the custom packages, the badges again, the list anew.</summary>
    public override void OnChangeSubTab(int tab)
    {
        SetShopCategory((eShopCategory)((int)eShopCategory.Package_Tab1 + tab));
        SetCustomPackageDesc();
        SetSubTabNotiCount();
        RefreshItemList();
    }

    /// <summary>One product an entry, entries 0 to max(n − 1, 1).</summary>
    public override void InitWrapContents()
    {
        if (_wrapContent is null) return;
        _wrapContent.CellsPerItem = 1;
        _wrapContent.ItemCallback = OnUpdateItem;
        _wrapContent.MinIndex = 0;
        _wrapContent.MaxIndex = Math.Max(_itemList.Count - 1, 1);
        _wrapContent.ForEachOutsideRange(static item => item.GetComponent<UIWrapPackageShopItem>()?.Set(null, false, null));
    }

    public override void OnUpdateItem(GameObject item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.GetComponent<UIWrapPackageShopItem>() is not { } row) return;
        ShopItemInfo? info = GetItemByIndex(Math.Abs(realIndex));
        int productNo = info?._productInfo.ProductNo ?? 0;
        row.Set(info, true, () => OnClickShopItem(productNo));
    }

    public override void InitCategory() => SetShopCategory(_data?._shopCategory ?? eShopCategory.Package_Tab1);

    /// <summary>The products of the category's shop type that <see cref="IsEnableProduct"/> keeps, in shop-list order, converted, not sorted.</summary>
    public override List<ShopItemInfo>? GetShopItemList() => GetKeptShopItemList(IsEnableProduct);

    /// <summary>The base handling of a taken free package, then both tab badge rows again.</summary>
    public override void OnCompleteBuyGiftBox(Response_UseFreePackage? reply)
    {
        base.OnCompleteBuyGiftBox(reply);
        SetTopTabNotiCount();
        SetSubTabNotiCount();
    }

    /// <summary>The base close, then the main menu's package mark from the packages' state.</summary>
    public override void OnClickClose()
    {
        base.OnClickClose();
        UIPackageInApp.SetPackageNewIcon();
    }

    public void OnClickRefundPolicy() => RefundPolicy.Open();

    public void OnClickRefundPolicyJA() => RefundPolicy.Open();

    /// <summary>The offerwall entry always; every other product as the recommended page keeps it.</summary>
    public static bool IsEnableProduct(int productNo) => Utils.IsOfferwall(productNo) || UIShop_Recommend.IsEnableProduct(productNo);

    public static bool IsSpecialInApp(int productNo) => UIShop_Recommend.IsSpecialInApp(productNo);

    public static bool IsEnableBuySpecialInApp(int productNo) => UIShop_Recommend.IsEnableBuySpecialInApp(productNo);
}
