namespace Pastorio.UI.Screens.Shop;

/// <summary>
/// The recommended page. Opened on the record's category, else on <see cref="UIShop.eShopCategory.Recommend"/>;
/// it lists the special products the player can buy now, in shop-list order.
/// </summary>
public class UIShop_Recommend : UIShop
{
    /// <summary>The level-up package products of Ben and of Ren.</summary>
    public const int BenBoostProductNo = 82039;
    public const int RenBoostProductNo = 82040;

    public override void InitCategory() => SetShopCategory(_data?._shopCategory ?? eShopCategory.Recommend);

    /// <summary>The products of the category's shop type that <see cref="IsEnableProduct"/> keeps, converted, not sorted.</summary>
    public override List<ShopItemInfo>? GetShopItemList() => GetKeptShopItemList(IsEnableProduct);

    /// <summary>
    /// Whether the product is listed: a held sale package while it may be bought, a season pass, level-up or
    /// flat-rate product by <see cref="IsEnableBuySpecialInApp"/>, another in-app product while the store
    /// sells it, a gift box only while it is a held free package that can be taken now, anything else always.
    /// </summary>
    public static bool IsEnableProduct(int productNo)
    {
        if (Utils.IsInapp(productNo))
        {
            if (Utils.IsSalePackage(productNo)) return Utils.IsEnableBuyPackage(productNo);
            if (IsSpecialInApp(productNo)) return IsEnableBuySpecialInApp(productNo);
            return Utils.IsEnableBuyInapp(productNo);
        }
        if (Utils.IsGiftBox(productNo)) return GameInfo.Instance?._Package.IsEnableBuyFreePackage(productNo) ?? false;
        return true;
    }

    /// <summary>True for an in-app product of the flat-rate, season-pass or level-up kind.</summary>
    public static bool IsSpecialInApp(int productNo) =>
        GetInAppCategory(productNo) is InApp.eInAppCategory.Flat_Rate or InApp.eInAppCategory.SeasonPass or InApp.eInAppCategory.Package_LevelUp;

    /// <summary>
    /// A season pass while it is not bought; Ben's and Ren's level-up products while their package is not
    /// bought (any other level-up product always); a flat-rate product while a flat rate may be bought.
    /// </summary>
    public static bool IsEnableBuySpecialInApp(int productNo)
    {
        if (GameInfo.Instance is not { } game) return false;
        return GetInAppCategory(productNo) switch
        {
            InApp.eInAppCategory.SeasonPass => !game._SeasonPass.IsPurchaseSeasonPass(),
            InApp.eInAppCategory.Package_LevelUp => productNo switch
            {
                RenBoostProductNo => !game._Package.IsBuyRenBoostPackage(),
                BenBoostProductNo => !game._Package.IsBuyBenBoostPackage(),
                _ => true,
            },
            InApp.eInAppCategory.Flat_Rate => game._Package.IsEnableBuyFlatRateInApp(),
            _ => false,
        };
    }
}
