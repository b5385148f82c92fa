namespace Pastorio.World.Buildings;

/// <summary>
/// The feature screens a building opens with a record of their own kind: the animal shop on its animal tab
/// and the product descriptions (the trees' level-up popups). The screen framework implements it; the game
/// installs it at start-up.
/// </summary>
public interface IFeatureScreens
{
    private static readonly Seam<IFeatureScreens> Installed = new(nameof(IFeatureScreens));

    /// <summary>The installed screens; the composition installs them at start-up, and a read before that fails.</summary>
    static IFeatureScreens Current { get => Installed.Current; set => Installed.Current = value; }

    /// <summary>The animal shop, opened on its animal tab.</summary>
    void OpenAnimalShop();

    /// <summary>A description screen of that kind about the building (its product number and id).</summary>
    void OpenDescProduct(eUIType type, int productNo, int productID);
}
