namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The building page of the visited map: always opened on the map's first building tab, its products sorted by
/// buy state. It lists only the buildings that may stand on the visited map, so nothing is offered that cannot be placed.
/// </summary>
public class UIShop_Building : UIShop
{
    public override void InitCategory() => SetShopCategory(GetShopCategoryByMap());

    /// <summary>Map × 100 + 20 for the beach to the turtle island, the farm's first tab for any other map.</summary>
    public static eShopCategory GetShopCategoryByMap()
    {
        eMapType map = CharInfo.Instance.GetVisitMapType();
        return map is >= eMapType.Beach and <= eMapType.Turtle ? (eShopCategory)((int)map * 100 + 20) : eShopCategory.Farm_Tab1;
    }

    /// <summary>The products of the category's shop type that the visited map allows, converted and sorted by buy state.</summary>
    public override List<ShopItemInfo>? GetShopItemList() =>
        SortItemList(ConvertShopItemInfo(GetShopType() is { } type ? _shopList.FindAll(p => p.Type == (int)type && Utils.IsEnableBuildMapType(p.ProductNo)) : []));
}
