namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// One egg of the hatchery list: its picture and name, how many the player holds, the hatch button and, for
/// an egg on sale, the buy block with the price. The row and the hatch button choose the egg, the buy button buys it.
/// </summary>
public class UIWrapAnimalHatchItem : UIWrapItem
{
    public const string EvenBack = "sub_box_5";
    public const string OddBack = "sub_box_6";

    /// <summary>The caption of the hatch button: Info 57/2.</summary>
    public const int HatchCaptionKey = 57, HatchCaptionType = 2;

    public UIWrapAnimalHatchItem_Contents? _contents;
    public UIShop.ShopItemInfo? _info;

    /// <summary>Shows the egg at list position <paramref name="index"/> with its actions; none hides the row.</summary>
    public void Set(int index, UIShop.ShopItemInfo? info, Action<UIShop.ShopItemInfo> onHatch, Action<UIShop.ShopItemInfo> onBuy)
    {
        _info = info;
        if (_contents is null) return;
        SetActive(_contents.GameObject, info is not null);
        if (info is null) return;
        SetInfo(info);
        SetPrice(info);
        SetBackGround(index);
        SetTouchEvent(info, onHatch, onBuy);
    }

    public void SetInfo(UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        int productNo = info._productInfo.ProductNo;
        DrawObject(_contents?._image, productNo, 1f, 1, true);
        if (_contents?._name is { } name) name.Text = TextData.GetProductName(productNo);
        if (_contents?._amount is { } amount)
            amount.Text = Utils.SafeFormat(GetText(eTextCategory.Info, TextInfo.ShopAnimalHatch, 1), HeldAmount(productNo));
        if (_contents?._hatch?._label is { } hatch) hatch.Text = GetText(eTextCategory.Info, HatchCaptionKey, HatchCaptionType);
    }

    /// <summary>The buy block only for an egg the hatchery sells, with the first kind of goods of its price.</summary>
    public void SetPrice(UIShop.ShopItemInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        bool onSale = GameInfo.Instance?._Shop.IsExistShop(info._productInfo.ProductNo, eShopType.Hatchery) ?? false;
        SetActive(_contents?._buyButton, onSale);
        if (!onSale || _contents?._price is not { } price) return;
        DrawOneGoods(price._sprite, price._label, info._price ?? new GoodsBase(), eIconType.White, false);
        price._grid?.Reposition();
    }

    /// <summary>"sub_box_5" for an even position, "sub_box_6" for an odd one.</summary>
    public void SetBackGround(int index)
    {
        if (_contents?._back is { } back) back.SpriteName = index % 2 == 0 ? EvenBack : OddBack;
    }

    public void SetTouchEvent(UIShop.ShopItemInfo info, Action<UIShop.ShopItemInfo> onHatch, Action<UIShop.ShopItemInfo> onBuy)
    {
        ArgumentNullException.ThrowIfNull(onHatch);
        ArgumentNullException.ThrowIfNull(onBuy);
        _contents?._button?.OnClick.Set(() => onHatch(info));
        _contents?._hatch?._button?.OnClick.Set(() => onHatch(info));
        _contents?._buy?.OnClick.Set(() => onBuy(info));
    }

    public static int HeldAmount(int productNo) => GameInfo.Instance?._Inventory.GetInvenItemAmount(productNo) ?? 0;
}
