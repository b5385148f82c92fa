namespace Pastorio.UI.Framework;

/// <summary>The main menu's badges and icons that the player-state objects set through the screen manager.</summary>
public interface IMainMenuIcons
{
    void SetMenuNewIcon(eMainMenuType menu, bool show);

    void SetMenuIconActive(eMainMenuType menu, bool show);

    void SetTownMenuIcon(int symbolNo);

    /// <summary>Shows or hides the entry's tutorial marker.</summary>
    void SetTutorialMenuIcon(eMainMenuType menu, bool show);
}
