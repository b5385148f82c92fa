using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The daily product panel: a fixed row of product slots on the visited map's daily category. No screen
/// kind opens it, and the category table has no shop type for the daily categories, so its list stays
/// empty and every slot hidden until such a type exists.
/// </summary>
public class UIShop_Daily : UIShop
{
    /// <summary>One fixed product slot.</summary>
    public class UIDailyProductInfo
    {
        public GameObject? _go;
        public UISprite? _image;
        public Label? _name;
        public UIContentsBase.GoodsInfo? _price;
        public UIContentsBase.Button? _button;
    }

    public List<UIDailyProductInfo> products = [];

    /// <summary>Records the kind and appends the held shop list; nothing else.</summary>
    public override void SetupData(eUIType type, UIBaseData? baseData)
    {
        SetType(type);
        if (GameInfo.Instance is { } game) _shopList.AddRange(game._Shop.GetShopList());
    }

    /// <summary>The base step, then the slots.</summary>
    public override void SetUIProperty()
    {
        base.SetUIProperty();
        SetProductInfo();
    }

    /// <summary>The visited map + 70: the daily product category of that map.</summary>
    public override void InitCategory() => SetShopCategory((eShopCategory)((int)eShopCategory.Daily_Product + (int)CharInfo.Instance.GetVisitMapType()));

    /// <summary>The products of the category's shop type, converted, not sorted; none while the category has no shop type.</summary>
    public override List<ShopItemInfo>? GetShopItemList() =>
        ConvertShopItemInfo(GetShopType() is { } type ? _shopList.FindAll(p => p.Type == (int)type) : []);

    /// <summary>Slot i shows the product at list position i (hidden without one): name, picture, the price's first goods and a button choosing it.</summary>
    public void SetProductInfo()
    {
        for (int i = 0; i < products.Count; i++)
        {
            UIDailyProductInfo slot = products[i];
            ShopItemInfo? info = GetItemByIndex(i);
            SetActive(slot._go, info is not null);
            if (info is null) continue;
            int productNo = info._productInfo.ProductNo;
            if (slot._name is not null) slot._name.Text = TextData.GetProductName(productNo);
            DrawObject(slot._image, productNo, 1f, 1, true);
            if (info._price is not null) DrawOneGoods(slot._price?._sprite, slot._price?._label, info._price, eIconType.White, true);
            slot._price?._grid?.Reposition();
            slot._button?._button?.OnClick.Set(() => SelectShopItem(productNo));
        }
    }

    /// <summary>Only closes the panel.</summary>
    public override void OnClickClose() => UIManager.Instance.ClosePopup(_Type);
}
