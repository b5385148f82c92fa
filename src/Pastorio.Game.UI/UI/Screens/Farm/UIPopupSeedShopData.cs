namespace Pastorio.UI.Screens.Farm;

/// <summary>Parameters of the seed shop: the plot (product number and id), how many plots one purchase covers, the order for all empty greenhouse plots, whether the greenhouse screen opened it, and which shop.</summary>
public class UIPopupSeedShopData : UIBaseData
{
    public int _farmCount;
    public bool _isBuyAllSeed;
    public bool _isStorage;
    public eShopType _shopType;
}
