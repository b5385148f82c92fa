namespace Pastorio.UI.Screens.Shop;

/// <summary>Parameters of the shop screens: the category to show.</summary>
public class UIPopupShopData : UIBaseData
{
    public UIShop.eShopCategory _shopCategory;
}
