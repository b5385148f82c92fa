namespace Pastorio.UI.Screens.Shop;

/// <summary>The special goods page. Opened on the record's category, else on <see cref="UIShop.eShopCategory.Special_Tab1"/>.</summary>
public class UIShop_Special : UIShop
{
    public override void InitCategory() => SetShopCategory(_data?._shopCategory ?? eShopCategory.Special_Tab1);
}
