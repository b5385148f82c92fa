namespace Pastorio.UI.Screens.Shop;

/// <summary>The friend present page: always on <see cref="UIShop.eShopCategory.Friend_Tab1"/>.</summary>
public class UIShop_Friend : UIShop
{
    public override void InitCategory() => SetShopCategory(eShopCategory.Friend_Tab1);
}
