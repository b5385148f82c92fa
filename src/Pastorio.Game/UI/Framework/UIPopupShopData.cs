namespace Pastorio.UI.Framework;

/// <summary>Parameters of the shop screens: the category to open.</summary>
public class UIPopupShopData : UIBaseData
{
    public UIShop.eShopCategory _shopCategory;
}
