namespace Pastorio.UI.Screens.Shop;

/// <summary>The egg hatchery page. Opened on the record's category, else on <see cref="UIShop.eShopCategory.Animal_Hatch"/>.</summary>
public class UIShop_Animal_Hatch : UIShop
{
    public override void InitCategory() => SetShopCategory(_data?._shopCategory ?? eShopCategory.Animal_Hatch);
}
