namespace Pastorio.UI.Screens.Shop.EnumComparer;

/// <summary>The comparer of the shop's category table, keyed by shop category.</summary>
public sealed class ShopTypeComparer : EnumValueComparer<UIShop.eShopCategory>
{
    public static readonly ShopTypeComparer Default = new();
}
