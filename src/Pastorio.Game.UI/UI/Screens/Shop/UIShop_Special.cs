namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The special goods page. Opened on the record's category, else on <see cref="UIShop.eShopCategory.Special_Tab1"/>;
/// it lists only the visited map's animal certifications and the maps not yet open.
/// </summary>
public class UIShop_Special : UIShop
{
    public override void InitCategory() => SetShopCategory(_data?._shopCategory ?? eShopCategory.Special_Tab1);

    /// <summary>The products of the category's shop type that <see cref="CheckMapTypeItem"/> keeps, converted, not sorted.</summary>
    public override List<ShopItemInfo>? GetShopItemList() =>
        ConvertShopItemInfo(GetShopType() is { } type ? _shopList.FindAll(p => p.Type == (int)type && CheckMapTypeItem(p.ProductNo)) : []);

    /// <summary>A certification by <see cref="CheckCertification"/>, a map by <see cref="CheckBuyMap"/>, anything else listed.</summary>
    public static bool CheckMapTypeItem(int productNo)
    {
        if (Utils.IsAnimalCertification(productNo)) return CheckCertification(productNo);
        if (Utils.IsMap(productNo)) return CheckBuyMap(productNo);
        return true;
    }

    /// <summary>True when the certification's cash type is the visited map + 30 or + 40 (gold or cash room of that map).</summary>
    public static bool CheckCertification(int productNo)
    {
        int map = (int)CharInfo.Instance.GetVisitMapType();
        int cashType = Utils.GetCashType(productNo);
        return cashType == map + 30 || cashType == map + 40;
    }

    /// <summary>True while the map the product opens (its cash type modulo 10) is not open yet.</summary>
    public static bool CheckBuyMap(int productNo)
    {
        int index = Utils.GetCashType(productNo) % 10;
        bool[] enable = CharInfo.Instance._Map.Enable;
        return index < 0 || index >= enable.Length || !enable[index];
    }
}
