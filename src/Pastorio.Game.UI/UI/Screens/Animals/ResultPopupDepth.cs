namespace Pastorio.UI.Screens.Animals;

/// <summary>
/// The result cards lie in a band above the stacked popups; what is opened over them (the take and retry
/// questions, a card's animal description and the mastery coin popup reached from it) must draw above them.
/// </summary>
public static class ResultPopupDepth
{
    /// <summary>Raises the screen a step above an open result popup that would cover it; nothing otherwise.</summary>
    public static void RaiseAbove(UIBase? screen)
    {
        if (screen is null || SingletonMono<UIManager>.Instance is not { } ui) return;
        int top = Math.Max(Depth(ui, eUIType.Popup_Hatch_Object_Result), Depth(ui, eUIType.Popup_ZarirazNest_Result));
        if (top >= screen.Depth) screen.SetDepth(top + UIDepth.StackStep);
    }

    private static int Depth(UIManager ui, eUIType type) => ui.GetUI(type) is { } result && result.IsAlive() ? result.Depth : -1;
}
