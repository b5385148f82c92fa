namespace Pastorio.Core;

/// <summary>
/// The common popups as the helpers and the request road ask for them: texts arrive already looked up,
/// each button as its label and the action its press runs (none: the button only closes). The screen
/// framework implements it; the game installs it at start-up.
/// </summary>
public interface IPopupScreens
{
    private static readonly Seam<IPopupScreens> Installed = new(nameof(IPopupScreens));

    /// <summary>The installed screens; the composition installs them at start-up, and a read before that fails.</summary>
    static IPopupScreens Current { get => Installed.Current; set => Installed.Current = value; }

    /// <summary>The one-button alert; <paramref name="errorNo"/> is the error number shown with it (0 for none).</summary>
    void OpenAlert(string title, string message, int errorNo, string buttonName, Action? onClick);

    /// <summary>The two-button question.</summary>
    void OpenQuestion(string title, string message, string okName, Action? onOk, string noName, Action? onNo);

    /// <summary>The reward-list popup.</summary>
    void OpenRewardList(string message, List<GoodsBase> rewards, string buttonName, Action? onClick);

    /// <summary>The account-binding screen.</summary>
    void OpenBindUserAccount();

    /// <summary>The building description popup with its first button and a disabled second one.</summary>
    void OpenBuildingDesc(int productNo, string button1, string button2);

    /// <summary>The maintenance popup with the notice text and the seconds until the maintenance ends.</summary>
    void OpenMaintenance(string? message, int interval);

    /// <summary>Closes every open popup.</summary>
    void CloseAllMessagePopup();

    /// <summary>True when a screen of that kind is open.</summary>
    bool IsOpen(eUIType type);
}
