namespace Pastorio.UI.Framework;

/// <summary>The feature buildings' screens with records of their own kind, through the screen manager.</summary>
public sealed class FeatureScreens : IFeatureScreens
{
    public static readonly FeatureScreens Instance = new();

    private FeatureScreens()
    {
    }

    public void OpenAnimalShop() =>
        UIManager.Instance.OpenPopup(eUIType.Shop_Animal, new UIPopupShopData { _shopCategory = UIShop.eShopCategory.Animal });

    public void OpenDescProduct(eUIType type, int productNo, int productID) =>
        UIManager.Instance.OpenPopup(type, new UIPopupDescProductData { _productNo = productNo, _productID = productID });
}
