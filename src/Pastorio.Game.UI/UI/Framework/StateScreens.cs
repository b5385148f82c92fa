/*
 * Forwards the player state's screen requests to the UI manager by two routes. Refreshes, menu
 * changes and lookups go through Open and are skipped when it is null. The Queue methods go
 * through UIManager.Instance without a null check, since their popup must be handed to a manager.
 */
namespace Pastorio.UI.Framework;

/// <summary>The player state's screens through the screen manager; what only refreshes what is open creates no manager.</summary>
public sealed class StateScreens : IStateScreens
{
    public static readonly StateScreens Instance = new();

    private StateScreens()
    {
    }

    /// <summary>
    /// Read again on every call rather than cached, so a manager that appears later is picked up.
    /// </summary>
    private static UIManager? Open => SingletonMono<UIManager>.Instance;

    public void RefreshBottomBar(eChangeStatusBarType type) => Open?.RefreshBottomBar(type);

    public void SetMainMenuNewIcon(eMainMenuType menu, bool show) => Open?.SetMainMenuNewIcon(menu, show);

    public void SetMainMenuTownIcon(int symbolProductNo) => Open?.SetMainMenuTownIcon(symbolProductNo);

    public void ShowMenuUI() => Open?.ShowMenuUI();

    public void HideMenuUI() => Open?.HideMenuUI();

    public void CloseAllPopup() => Open?.CloseAllPopup();

    public void QueueLevelUp() => UIManager.Instance.OpenPopup_Wait(eUIType.Popup_Level_Up);

    public void QueueSurprisePackage(int productNo) =>
        UIManager.Instance.OpenPopup_Wait(eUIType.Popup_Buy_Surprise_Package, new UIPopupProductInfoData { _productNo = productNo });

    public void QueueTownNotice(string title, string message, string subMessage) =>
        UIManager.Instance.OpenPopup_Non_Function(UIPopupNonFunctionData.Notice(title, message, subMessage, eNonFunctionIconType.Wing));

    /// <summary>
    /// Null means no manager, no such screen, or a screen that is not a T.
    /// </summary>
    public T? GetOpenScreen<T>(eUIType type) where T : class => Open?.GetUI(type) as T;
}
