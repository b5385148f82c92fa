using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>What the message popups share: filling a label, wiring a button, and a button tap (its action, then the close).</summary>
internal static class MessagePopups
{
    public static void Set(Label? label, string? text)
    {
        if (label is not null) label.Text = text ?? string.Empty;
    }

    public static void OnClick(UIContentsBase.Button? button, Action handler) => button?._button?.OnClick.Set(handler);

    /// <summary>Runs the button's action with the popup's record when it has one, then closes the popup.</summary>
    public static void Run(UIBase popup, UIPopupButton? button, UIBaseData? data)
    {
        if (button?._action is { } action && data is not null) action(data);
        UIManager.Instance.ClosePopup(popup._Type);
    }
}
