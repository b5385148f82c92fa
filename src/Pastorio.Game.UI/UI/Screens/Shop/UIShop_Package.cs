namespace Pastorio.UI.Screens.Shop;

/// <summary>The package page. Opened on the record's category, else on <see cref="UIShop.eShopCategory.Package_Tab1"/>.</summary>
public class UIShop_Package : UIShop
{
    public override void InitCategory() => SetShopCategory(_data?._shopCategory ?? eShopCategory.Package_Tab1);
}
