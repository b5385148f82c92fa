namespace Pastorio.UI.Screens.Shop;

public partial class UIWrapShopItem
{
    /// <summary>The build count of a building (with its experience) or the purchase count of a sale package; nothing for the rest.</summary>
    public static void SetLimitCount(UIWrapShopItem_Contents cell, UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        if (Utils.IsBuildingExceptCoin(productNo))
        {
            SetBuildingLimitCount(cell, info);
            SetBuildingBuyExp(cell, productNo);
        }
        else if (Utils.IsSalePackage(productNo))
        {
            SetInAppPackageLimitCount(cell, productNo);
            SetActive(cell._exp?._go, false);
        }
        else
        {
            SetLimitAmount(cell, null);
            SetActive(cell._exp?._go, false);
        }
        cell._table?.Reposition();
    }

    /// <summary>"owned/limit", shown unless the building has no limit (9999) or cannot stand on this map.</summary>
    public static void SetBuildingLimitCount(UIWrapShopItem_Contents cell, UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        int limit = DBTableData.GetTable<DataTable.BuildingShop>().GetBuildingLimitCount(productNo);
        bool show = limit != UIShop.UnlimitedBuildCount && info._buyType != eBuyType.Unable_Install;
        SetLimitAmount(cell, show ? string.Format("{0}/{1}", UIShop.GetBuildingAmountByAll(productNo), limit) : null);
    }

    /// <summary>The experience of building the product's first level, shown when there is any.</summary>
    public static void SetBuildingBuyExp(UIWrapShopItem_Contents cell, int productNo)
    {
        ArgumentNullException.ThrowIfNull(cell);
        int exp = DBTableData.GetTable<DataTable.BuildingShop>().GetDetailData(productNo, 1)?.Exp ?? 0;
        if (cell._exp?._label is { } label) label.Text = Utils.SetCommaString(exp);
        SetActive(cell._exp?._go, exp > 0);
        cell._exp?._grid?.Reposition();
    }

    /// <summary>"bought/most" of the held package.</summary>
    public static void SetInAppPackageLimitCount(UIWrapShopItem_Contents cell, int productNo)
    {
        ArgumentNullException.ThrowIfNull(cell);
        PackageInfo? package = GameInfo.Instance?._Package.GetPackageInfo(productNo);
        SetLimitAmount(cell, package is null ? null : string.Format("{0}/{1}", package.PurchaseCount, package.MaxPurchaseCount));
    }

    /// <summary>
    /// The sale time left: a held free package's reset time, else the product's own time when it is not
    /// permanent. The countdown shows while time is left, the time-out mark once it is past.
    /// </summary>
    public static void SetTimeLimit(UIWrapShopItem_Contents cell, UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        if (GameInfo.Instance?._Package is { } packages && packages.IsExistFreePackage(productNo)) SetFreePackageTimeLimit(cell, packages.GetFreePackageInfo(productNo));
        else SetBuyTimeLimit(cell, info._productInfo);
    }

    public static void SetFreePackageTimeLimit(UIWrapShopItem_Contents cell, FreePackageInfo? package)
    {
        ArgumentNullException.ThrowIfNull(cell);
        SetActive(cell._limit, package is not null);
        if (package is null) return;
        SetRemainTime(cell, package.RemainResetTime);
    }

    public static void SetBuyTimeLimit(UIWrapShopItem_Contents cell, ShopProductInfo product)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(product);
        SetActive(cell._limit, product.IsPermanent == 0);
        SetRemainTime(cell, product.RemainSecond);
    }

    /// <summary>The level a locked product needs: a certification's next step's level, else the product's own.</summary>
    public static int GetLimitLv(UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        return Utils.IsAnimalCertification(productNo)
            ? DBTableData.GetTable<DataTable.CashShop>().GetNextCertification(productNo)?.LimitLv ?? 0
            : info._productInfo.LimitLv;
    }

    /// <summary>The animal points a locked product needs: a building's, a certification's next step's, else 0.</summary>
    public static int GetLimitAP(UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        if (Utils.IsBuilding(productNo)) return DBTableData.GetTable<DataTable.BuildingShop>().GetData(productNo)?.AnimalPoint ?? 0;
        if (Utils.IsAnimalCertification(productNo)) return DBTableData.GetTable<DataTable.CashShop>().GetNextCertification(productNo)?.AnimalPoint ?? 0;
        return 0;
    }

    /// <summary>The likeability a friend needs before the present can be sent.</summary>
    public static int GetLimitLikeability(UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return DBTableData.GetTable<DataTable.LikeabilityShop>().GetData(info._productInfo.ProductNo)?.SendLikeability ?? 0;
    }

    /// <summary>The town level the price needs.</summary>
    public static int GetLimitTownLv(UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info._price?._townLimitLv ?? 0;
    }

    private static void SetLimitAmount(UIWrapShopItem_Contents cell, string? text)
    {
        if (cell._limitAmount is null) return;
        if (text is not null) cell._limitAmount.Text = text;
        SetActive(cell._limitAmount.GameObject, text is not null);
    }

    /// <summary>The countdown shows the seconds while above 0; the time-out mark shows below 0.</summary>
    private static void SetRemainTime(UIWrapShopItem_Contents cell, int seconds)
    {
        SetTimeInterval(cell._remainTime, seconds);
        SetActive(cell._remainTime?.GameObject, seconds > 0);
        SetActive(cell._timeOut, seconds < 0);
    }
}
