namespace Pastorio.Game.Tests.UI.Shop;

/// <summary>A shop page for tests: it lists the records it is given, priced and given their states, in their order or sorted.</summary>
public sealed class TestShopPage : UIShop
{
    public static List<ShopProductInfo> Products { get; } = [];

    public static bool Sorted { get; set; }

    /// <summary>List the held shop list's products of the category's shop type instead of <see cref="Products"/>.</summary>
    public static bool FromShopList { get; set; }

    /// <summary>The products chosen on the page.</summary>
    public static List<int> Chosen { get; } = [];

    /// <summary>Makes the kind open this page on the kind's own layout.</summary>
    internal static void Use(ScreenProbe screens, eUIType type)
    {
        Products.Clear();
        Chosen.Clear();
        Sorted = false;
        FromShopList = false;
        screens.Use(type, () => ShopTemplates.BuildPage(type, go => go.AddComponent<TestShopPage>()));
    }

    public override void InitCategory() => SetShopCategory(_data?._shopCategory ?? eShopCategory.Recommend);

    public override void SelectShopItem(int productNo) => Chosen.Add(productNo);

    public override List<ShopItemInfo>? GetShopItemList()
    {
        List<ShopItemInfo> items = ConvertShopItemInfo(FromShopList ? _shopList.FindAll(p => p.Type == (int?)GetShopType()) : Products);
        return Sorted ? SortItemList(items) : items;
    }
}
