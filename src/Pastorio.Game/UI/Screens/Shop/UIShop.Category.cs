namespace Pastorio.UI.Screens.Shop;

/// <summary>The shop's categories, by the numbers the shop screens are opened with.</summary>
public partial class UIShop
{
    public enum eShopCategory
    {
        None = 0,
        Animal_Hatch = 10,
        Animal = 11,
    }
}
