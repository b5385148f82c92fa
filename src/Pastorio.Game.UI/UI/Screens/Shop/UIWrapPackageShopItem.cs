using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// One entry of the package page's list: a single product drawn as the shop row draws it, but without a
/// picture, on a "packageback_*" background, with the store's price (a locked product shows its reason
/// beside the "icon_locked_1" icon), the purchase count of a held sale package, and a badge on a free
/// package that can be taken. The entry redraws its time limit once a second.
/// </summary>
public class UIWrapPackageShopItem : UIWrapShopItem
{
    public const string LockedIcon = "icon_locked_1";

    public UIWrapPackageShopItem_Contents? _item;

    /// <summary>Shows the product (none hides the entry), its badge when <paramref name="badge"/> is on, and makes a tap run <paramref name="onClick"/>.</summary>
    public void Set(UIShop.ShopItemInfo? info, bool badge, Action? onClick)
    {
        SetActive(GameObject, info is not null);
        if (_item is null) return;
        _item._info = info;
        // the shop's own clearing of entries out of range hides the cell itself
        SetActive(_item.GameObject, info is not null);
        if (info is null) return;
        SetItem(_item, info);
        SetNotiCount(badge && (GameInfo.Instance?._Package.IsExistFreePackage(info._productInfo.ProductNo) ?? false) ? UINotiCount.NewCount : 0);
        _item._button?.OnClick.Set(onClick);
        UITimer.Instance.AddTimer(this);
    }

    public void SetNotiCount(int count) => _item?._notiCount?.Set(count, true);

    public override void SetItem(UIWrapShopItem_Contents cell, UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(info);
        SetBBCode(info);
        SetName(cell, info);
        if (cell._back is not null) cell._back.SpriteName = GetPackageBackGroundSprite(info);
        SetActive(cell._image?.GameObject, false);
        SetPackagePrice(cell, info);
        SetPackageLimitCount(cell, info);
        SetTimeLimit(cell, info);
        SetTag(cell, info);
    }

    /// <summary>"packageback_{tile}" on a tiled row; an untiled one "packageback_0_on" when it can be bought or only lacks goods, else "packageback_0_off".</summary>
    public static string GetPackageBackGroundSprite(UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int tile = info._productInfo.Tile;
        if (tile > 0) return string.Format(System.Globalization.CultureInfo.InvariantCulture, "packageback_{0}", tile);
        return info._buyType is eBuyType.Enable or eBuyType.Not_Enough_Money ? "packageback_0_on" : "packageback_0_off";
    }

    /// <summary>The lock reason for the locked states (beside the locked icon), else the store's price; the price background where it belongs.</summary>
    public void SetPackagePrice(UIWrapShopItem_Contents cell, UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(info);
        if (IsLockState(info._buyType))
        {
            if (cell._priceIcon is not null) cell._priceIcon.SpriteName = LockedIcon;
            if (cell._priceText is not null) cell._priceText.Text = string.Format(_priceBBCode, GetLockReasonText(info));
        }
        else
        {
            if (cell._priceIcon is not null) SetActive(cell._priceIcon.GameObject, false);
            string price = UIShop.Store?.GetInAppInfo(info._productInfo.ProductNo)?.Price ?? GetText(eTextCategory.Info, TextInfo.ShopBuyCategory, 9);
            if (cell._priceText is not null)
            {
                cell._priceText.Text = string.Format(_priceBBCode, price);
                cell._priceText.Alignment = TextAlignment.Center;
            }
        }
        SetActive(cell._priceBack, info._productInfo.Tile <= 0 && info._productInfo.ProductNo is not (82021 or 82039 or 82040));
    }

    /// <summary>"bought/most" of a held sale package; anything else hides the count. The experience block is always hidden.</summary>
    public static void SetPackageLimitCount(UIWrapShopItem_Contents cell, UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        if (Utils.IsSalePackage(productNo)) SetInAppPackageLimitCount(cell, productNo);
        else if (cell._limitAmount is not null) SetActive(cell._limitAmount.GameObject, false);
        SetActive(cell._exp?._go, false);
        cell._table?.Reposition();
    }
}
