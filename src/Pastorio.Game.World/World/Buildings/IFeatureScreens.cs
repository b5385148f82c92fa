namespace Pastorio.World.Buildings;

/// <summary>
/// The feature screens a building opens with a record of their own kind: the animal shop on its animal tab
/// and the product descriptions (the trees' level-up popups). The screen framework implements it; the game
/// installs it at start-up.
/// </summary>
public interface IFeatureScreens
{
    /// <summary>The installed screens; none while nothing draws screens.</summary>
    static IFeatureScreens? Current { get; set; }

    /// <summary>The animal shop, opened on its animal tab.</summary>
    void OpenAnimalShop();

    /// <summary>A description screen of that kind about the building (its product number and id).</summary>
    void OpenDescProduct(eUIType type, int productNo, int productID);
}
