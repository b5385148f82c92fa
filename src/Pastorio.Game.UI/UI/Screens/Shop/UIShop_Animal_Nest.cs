namespace Pastorio.UI.Screens.Shop;

/// <summary>The nest draw page; its category has no shop type, the page lists held tickets.</summary>
public class UIShop_Animal_Nest : UIShop
{
    public override void InitCategory() => SetShopCategory(_data?._shopCategory ?? eShopCategory.Animal_Nest);
}
