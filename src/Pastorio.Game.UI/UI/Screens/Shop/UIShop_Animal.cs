namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The animal shop page. Opened on the record's category, else on <see cref="UIShop.eShopCategory.Animal"/>; it
/// lists the visited map's animal certifications first, then the animals sorted by buy state.
/// </summary>
public class UIShop_Animal : UIShop
{
    public override void OnChangeSubTab(int tab) => ChangeAnimalPage(tab);

    public override void InitCategory() => SetShopCategory(_data?._shopCategory ?? eShopCategory.Animal);

    /// <summary>
    /// The products of the category's shop type: the certifications of the visited map (its gold and its cash
    /// room) in shop-list order, then the animals converted and sorted by buy state.
    /// </summary>
    public override List<ShopItemInfo>? GetShopItemList()
    {
        if (GetShopType() is not { } type) return [];
        var certifications = new List<ShopProductInfo>();
        var animals = new List<ShopProductInfo>();
        for (int i = 0; i < _shopList.Count; i++)
        {
            ShopProductInfo product = _shopList[i];
            if (product.Type != (int)type) continue;
            if (Utils.IsAnimalCertification(product.ProductNo))
            {
                if (CheckCertification(product.ProductNo)) certifications.Add(product);
            }
            else if (Utils.IsAnimal(product.ProductNo)) animals.Add(product);
        }
        List<ShopItemInfo> items = ConvertShopItemInfo(certifications);
        items.AddRange(SortItemList(ConvertShopItemInfo(animals)));
        return items;
    }

    /// <summary>True when the certification's cash type is the visited map + 30 or + 40.</summary>
    public static bool CheckCertification(int productNo) => UIShop_Special.CheckCertification(productNo);

    /// <summary>A certification only of the visited map; anything else is listed.</summary>
    public static bool CheckMapTypeItem(int productNo) => !Utils.IsAnimalCertification(productNo) || CheckCertification(productNo);
}
