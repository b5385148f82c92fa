namespace Pastorio.UI.Screens.Shop;

/// <summary>Parameters of the package purchase popup: the product as the page shows it and the buy button's action.</summary>
public class UIPopupBuyPackageInappData : UIBaseData
{
    public UIShop.ShopItemInfo? _info;
    public UIPopupButton? _buyButton;
}
