namespace Pastorio.World.Units;

/// <summary>
/// The screens a building opens and closes for its actions: the goods choice of an upgrade, the
/// information screens of a building and the screens without a record. The screen framework implements
/// it; the game installs it at start-up.
/// </summary>
public interface IBuildingScreens
{
    private static readonly Seam<IBuildingScreens> Installed = new(nameof(IBuildingScreens));

    /// <summary>The installed screens; the composition installs them at start-up, and a read before that fails.</summary>
    static IBuildingScreens Current { get => Installed.Current; set => Installed.Current = value; }

    /// <summary>
    /// The upgrade's goods choice for the building, priced as given; either button tells
    /// <paramref name="onChoose"/> the way of paying the player chose.
    /// </summary>
    void OpenUpgradeChoice(int productNo, int productID, GoodsBase price, Action<eGoodsType> onChoose);

    /// <summary>A screen of that kind about the building (its product number and id).</summary>
    void OpenProductInfo(eUIType type, int productNo, int productID);

    /// <summary>A screen of that kind without a parameter record.</summary>
    void OpenScreen(eUIType type);

    void ClosePopup(eUIType type);

    /// <summary>The seed shop for the plot: how many plots one purchase covers, for all empty greenhouse plots, opened from the greenhouse screen, and which shop.</summary>
    void OpenSeedShop(int productNo, int productID, int farmCount, bool buyAllSeed, bool storage, eShopType shopType);

    /// <summary>True when a screen of that kind is open.</summary>
    bool IsOpen(eUIType type);
}
