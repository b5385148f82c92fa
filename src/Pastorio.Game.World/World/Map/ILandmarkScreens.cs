namespace Pastorio.World.Map;

/// <summary>
/// What the map's landmarks ask of the screens: a screen opened by kind, and the open main menu's flamingo
/// tap. The screens implement it; the game installs it at start-up.
/// </summary>
public interface ILandmarkScreens
{
    private static readonly Seam<ILandmarkScreens> Installed = new(nameof(ILandmarkScreens));

    /// <summary>The installed screens; the composition installs them at start-up, and a read before that fails.</summary>
    static ILandmarkScreens Current { get => Installed.Current; set => Installed.Current = value; }

    /// <summary>A screen of that kind without a parameter record.</summary>
    void OpenScreen(eUIType type);

    /// <summary>Runs the flamingo tap of the main menu when it is open; answers whether it was.</summary>
    bool ClickMainMenuFlamingo();
}
