namespace Pastorio.UI.Screens.Shop;

/// <summary>The recommended page. Opened on the record's category, else on <see cref="UIShop.eShopCategory.Recommend"/>.</summary>
public class UIShop_Recommend : UIShop
{
    public override void InitCategory() => SetShopCategory(_data?._shopCategory ?? eShopCategory.Recommend);
}
