using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// One entry of the shop list: a strip of product cells. Each cell shows its product's name, picture,
/// background, price or the reason it cannot be bought, its build or purchase limit, its remaining sale
/// time and its tag. The entry redraws the remaining times once a second; the seconds themselves are
/// counted by the player's records.
/// </summary>
public partial class UIWrapShopItem : UIWrapItem, ITimer
{
    public const string PriceEnableFormat = "[c][544E45]{0}[-][/c]";
    public const string PriceDisableFormat = "[c][C84517]{0}[-][/c]";
    public const string NameTileFormat = "[c][FFFFFF]{0}[-][/c]";
    public const string NameFormat = "[c][60492C]{0}[-][/c]";

    /// <summary>The sprite shown for a price that holds no goods.</summary>
    public const string NoPriceIcon = "icon_sheep";

    private static readonly string[] TagSprites = ["icon_tag_0", "icon_tag_5", "icon_tag_4", "icon_tag_7", "icon_tag_6", "icon_tag_8"];

    public List<UIWrapShopItem_Contents> _items = [];
    public string _priceBBCode = PriceEnableFormat;
    public string _nameBBCode = NameFormat;

    /// <summary>The number of cells.</summary>
    public int Count => _items.Count;

    /// <summary>Fills the cell at a position with a product (none hides it), its tap action and its slot; joins the one-second tick.</summary>
    public void Set(UIShop.ShopItemInfo? info, int index, Action onClick)
    {
        if (index < 0 || index >= Count) return;
        UIWrapShopItem_Contents cell = _items[index];
        cell._info = info;
        SetActive(cell.GameObject, info is not null);
        if (info is null) return;
        SetItem(cell, info);
        SetTouchEvent(cell, onClick);
        SetItemPosition(cell, index);
        UITimer.Instance.AddTimer(this);
    }

    /// <summary>Redraws the remaining time of every cell that shows a product.</summary>
    public void OnUpdate(int second)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            UIWrapShopItem_Contents cell = _items[i];
            if (cell._info is null || !cell.GameObject.ActiveSelf) continue;
            SetTimeLimit(cell, cell._info);
        }
    }

    public virtual void SetItem(UIWrapShopItem_Contents cell, UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        SetBBCode(info);
        SetName(cell, info);
        SetBackGroundSprite(cell, info);
        DrawObject(cell._image, productNo, 1f, 1, !Utils.IsInapp(productNo));
        SetPrice(cell, info);
        SetLimitCount(cell, info);
        SetTimeLimit(cell, info);
        SetTag(cell, info);
    }

    /// <summary>The colour formats: the price dark when the product can be bought, red otherwise; the name white on a tiled background.</summary>
    public void SetBBCode(UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        _priceBBCode = info._buyType == eBuyType.Enable ? PriceEnableFormat : PriceDisableFormat;
        _nameBBCode = info._productInfo.Tile > 0 ? NameTileFormat : NameFormat;
    }

    public void SetName(UIWrapShopItem_Contents cell, UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(info);
        if (cell._name is not null) cell._name.Text = string.Format(_nameBBCode, TextData.GetProductName(info._productInfo.ProductNo));
    }

    /// <summary>The background by the product's tile, buy state and number, later rules overriding earlier ones.</summary>
    public static void SetBackGroundSprite(UIWrapShopItem_Contents cell, UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(info);
        if (cell._back is null) return;
        cell._back.SpriteName = GetBackGroundSprite(info);
    }

    /// <summary>The background sprite of a product's cell.</summary>
    public static string GetBackGroundSprite(UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        ShopProductInfo product = info._productInfo;
        string name = product.Tile > 0
            ? string.Format(System.Globalization.CultureInfo.InvariantCulture, "shopback_{0}", product.Tile)
            : info._buyType is eBuyType.Enable or eBuyType.Not_Enough_Money ? "shopback_0_on" : "shopback_0_off";
        name = product.ProductNo switch
        {
            82039 => "shopback_15",
            82040 => "shopback_16",
            82021 => "shopback_10",
            _ => name,
        };
        if (IsEggOnRecommend(product.ProductNo)) name = "shopback_11";
        return name;
    }

    /// <summary>The lock reason for the locked states, else the price; then the price background where it belongs.</summary>
    public void SetPrice(UIWrapShopItem_Contents cell, UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(info);
        if (IsLockState(info._buyType)) SetItemLockReason(cell, info);
        else SetItemPrice(cell, info);
        SetActive(cell._priceBack, IsEnablePriceBack(info));
    }

    /// <summary>The states that show why the product is locked in place of its price.</summary>
    public static bool IsLockState(eBuyType type) => type is eBuyType.Unable_Install or eBuyType.Limit_UserLv or eBuyType.Already_Install
        or eBuyType.Tutorial_in_Progress or eBuyType.Sold_Out or eBuyType.Not_Enough_AP or eBuyType.Not_Join_Town or eBuyType.Limit_TownLv
        or eBuyType.Not_Enough_Friend_Like;

    /// <summary>The lock text of the state (Info 13/state, with the level, points or likeability needed), centred, without the price icon.</summary>
    public void SetItemLockReason(UIWrapShopItem_Contents cell, UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(info);
        SetIconVisible(cell._priceIcon, false);
        WritePrice(cell, GetLockReasonText(info), TextAlignment.Center);
    }

    /// <summary>The lock text of the product's state: Info 13/state, with the level, points, town level or likeability it needs.</summary>
    public static string GetLockReasonText(UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        string text = GetText(eTextCategory.Info, TextInfo.ShopBuyCategory, (int)info._buyType);
        return info._buyType switch
        {
            eBuyType.Limit_UserLv => Utils.SafeFormat(text, GetLimitLv(info)),
            eBuyType.Not_Enough_AP => Utils.SafeFormat(text, GetLimitAP(info)),
            eBuyType.Limit_TownLv => Utils.SafeFormat(text, GetLimitTownLv(info)),
            eBuyType.Not_Enough_Friend_Like => Utils.SafeFormat(text, GetLimitLikeability(info)),
            _ => text,
        };
    }

    /// <summary>The store price of an in-app product, the goods price of any other.</summary>
    public void SetItemPrice(UIWrapShopItem_Contents cell, UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (Utils.IsInapp(info._productInfo.ProductNo)) SetInAppItemPrice(cell, info);
        else SetNormalItemPrice(cell, info);
    }

    /// <summary>The store's display price, centred without the icon; Info 13/9 when the store list lacks the product.</summary>
    public void SetInAppItemPrice(UIWrapShopItem_Contents cell, UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(info);
        SetIconVisible(cell._priceIcon, false);
        string? price = GetStorePrice(info._productInfo.ProductNo);
        WritePrice(cell, price ?? GetText(eTextCategory.Info, TextInfo.ShopBuyCategory, 9), TextAlignment.Center);
    }

    /// <summary>The price's first kind of goods on the icon and the text, right-aligned; "icon_sheep" and Info 13/9 when it holds none.</summary>
    public void SetNormalItemPrice(UIWrapShopItem_Contents cell, UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(info);
        SetIconVisible(cell._priceIcon, true);
        bool drawn = info._price is { } price && DrawOneGoods(cell._priceIcon, cell._priceText, price, eIconType.White, false);
        if (!drawn)
        {
            if (cell._priceIcon is not null)
            {
                cell._priceIcon.SpriteName = NoPriceIcon;
                cell._priceIcon.MakePixelPerfect();
            }
            if (cell._priceText is not null) cell._priceText.Text = GetText(eTextCategory.Info, TextInfo.ShopBuyCategory, 9);
        }
        WritePrice(cell, cell._priceText?.Text ?? string.Empty, TextAlignment.Right);
    }

    /// <summary>The price background shows on an untiled cell, except for the three special packages and an egg on the recommended page.</summary>
    public static bool IsEnablePriceBack(UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        return info._productInfo.Tile <= 0 && productNo is not (82021 or 82039 or 82040) && !IsEggOnRecommend(productNo);
    }

    /// <summary>The tag sprite for tags 1 to 6; another positive tag keeps the sprite the cell had; no tag hides it.</summary>
    public static void SetTag(UIWrapShopItem_Contents cell, UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(cell);
        ArgumentNullException.ThrowIfNull(info);
        if (cell._tag is null) return;
        int tag = info._productInfo.Tag;
        SetActive(cell._tag.GameObject, tag > 0);
        if (tag < 1 || tag > TagSprites.Length) return;
        cell._tag.SpriteName = TagSprites[tag - 1];
        // the word a tag's art carries
        if (cell._tag.FindChild<Label>("Label") is { } word) word.Text = GetText(eTextCategory.Info, ShopTemplates.CaptionKey, ShopTemplates.CaptionTag + tag);
    }

    /// <summary>The cell's button runs only the given action.</summary>
    public static void SetTouchEvent(UIWrapShopItem_Contents cell, Action onClick)
    {
        ArgumentNullException.ThrowIfNull(cell);
        cell._button?.OnClick.Set(onClick);
    }

    /// <summary>The cell at its slot along the entry.</summary>
    public void SetItemPosition(UIWrapShopItem_Contents cell, int index)
    {
        ArgumentNullException.ThrowIfNull(cell);
        cell.Transform.LocalPosition = GetLocalPosition(index);
    }

    private void WritePrice(UIWrapShopItem_Contents cell, string text, TextAlignment alignment)
    {
        if (cell._priceText is null) return;
        cell._priceText.Text = string.Format(_priceBBCode, text);
        cell._priceText.Alignment = alignment;
    }

    private static void SetIconVisible(UISprite? icon, bool show)
    {
        if (icon is not null) SetActive(icon.GameObject, show);
    }

    private static bool IsEggOnRecommend(int productNo) =>
        Utils.IsEggByProductNo(productNo) && !UIManager.IsNull && UIManager.Instance.IsExistUI(eUIType.Shop_Recommend);

    private static string? GetStorePrice(int productNo) =>
        LumoManager.IsNull ? null : LumoManager.Instance?._InApp?.GetInAppInfo(productNo)?.Price;
}
