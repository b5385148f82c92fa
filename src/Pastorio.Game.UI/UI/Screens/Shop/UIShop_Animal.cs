namespace Pastorio.UI.Screens.Shop;

/// <summary>The animal shop page. Opened on the record's category, else on <see cref="UIShop.eShopCategory.Animal"/>.</summary>
public class UIShop_Animal : UIShop
{
    public override void InitCategory() => SetShopCategory(_data?._shopCategory ?? eShopCategory.Animal);
}
