namespace Pastorio.State;

/// <summary>
/// What the player state asks of the screen manager: the bottom bars and the main menu's badges, the
/// queued popups it raises, and the open screens it refreshes. Texts arrive already looked up. The
/// screen framework implements it; the game installs it at start-up.
/// </summary>
public interface IStateScreens
{
    private static readonly Seam<IStateScreens> Installed = new(nameof(IStateScreens));

    /// <summary>The installed screens; the composition installs them at start-up, and a read before that fails.</summary>
    static IStateScreens Current { get => Installed.Current; set => Installed.Current = value; }

    /// <summary>Refreshes that part of the bottom bars that are open.</summary>
    void RefreshBottomBar(eChangeStatusBarType type);

    /// <summary>Shows or hides a main-menu button's new badge; nothing while the menu is closed.</summary>
    void SetMainMenuNewIcon(eMainMenuType menu, bool show);

    /// <summary>Shows a town symbol on the main menu's town button (0: none); nothing while the menu is closed.</summary>
    void SetMainMenuTownIcon(int symbolProductNo);

    void ShowMenuUI();

    void HideMenuUI();

    /// <summary>Closes every open screen but the main menu and its fixed bars.</summary>
    void CloseAllPopup();

    /// <summary>Queues the level-up popup, shown when no other popup is in the way.</summary>
    void QueueLevelUp();

    /// <summary>Queues the surprise package's offer.</summary>
    void QueueSurprisePackage(int productNo);

    /// <summary>Queues a town notice (the wing icon): town and rest-room missions completed.</summary>
    void QueueTownNotice(string title, string message, string subMessage);

    /// <summary>The open screen of that kind when it is a <typeparamref name="T"/>, else none.</summary>
    T? GetOpenScreen<T>(eUIType type) where T : class;
}
