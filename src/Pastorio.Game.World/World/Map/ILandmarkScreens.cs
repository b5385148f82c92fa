namespace Pastorio.World.Map;

/// <summary>
/// What the map's landmarks ask of the screens: a screen opened by kind, and the open main menu's flamingo
/// tap. The screens implement it; the game installs it at start-up.
/// </summary>
public interface ILandmarkScreens
{
    /// <summary>The installed screens; none while nothing draws screens.</summary>
    static ILandmarkScreens? Current { get; set; }

    /// <summary>A screen of that kind without a parameter record.</summary>
    void OpenScreen(eUIType type);

    /// <summary>Runs the flamingo tap of the main menu when it is open; answers whether it was.</summary>
    bool ClickMainMenuFlamingo();
}
