using System.Globalization;
using Pastorio.Protocol;
using Pastorio.UI.Framework;

namespace Pastorio.Net;

/// <summary>
/// The popups the HTTP road and the reply check open: the fatal transport alert, the exit popups of short
/// maintenance and account blocks, the maintenance notice, the protocol error alert and the alert for a reply
/// that cannot be read. Texts are found by category, key and type through <see cref="TextLookup"/>.
/// </summary>
public static class NetPopups
{
    // Text categories and keys of the popups below.
    private const int CategoryPopup = 7;
    private const int CategoryInfo = 9;
    private const int CategoryServerError = 10;
    private const int KeyFailRequest = 1000001;
    private const int KeySystemMaintenance = 109;
    private const int KeyButtonName = 5;
    private const int KeyRestrictionsGame = 632;

    /// <summary>The localised text of a category, key number and type; the empty text when there is none.</summary>
    public static Func<int, int, int, string> TextLookup { get; set; } = static (_, _, _) => string.Empty;

    /// <summary>Raised after the account-block popup when the login screen is open: it signs the account out.</summary>
    public static event Action? BlockLogOutRequested;

    /// <summary>The alert of a transport failure; its only button ends the application.</summary>
    public static void OpenTransportFailure(Action<UIBaseData> onExit) =>
        OpenAlert(Text(CategoryPopup, KeyFailRequest, 0), Format(Text(CategoryPopup, KeyFailRequest, 1), string.Empty), 0, onExit);

    /// <summary>The exit popup of short maintenance (error 1, or 1100 without a notice).</summary>
    public static void OpenShortMaintenancePopup() =>
        OpenExitPopup(Text(CategoryPopup, KeySystemMaintenance, 0), Text(CategoryPopup, KeySystemMaintenance, 1), 0);

    /// <summary>The exit popup of a blocked account, then the platform sign-out when the login screen is open.</summary>
    public static void OpenMemberBlockPopup(MemberBlockInfo? block)
    {
        string reason = block == null ? string.Empty : Text(CategoryServerError, block.Code, 0);
        string message = Format(Text(CategoryInfo, KeyRestrictionsGame, 1), block?.BeginDate ?? string.Empty, block?.EndDate ?? string.Empty, reason);
        OpenExitPopup(Text(CategoryInfo, KeyRestrictionsGame, 0), message, 0);
        if (UIManager.Instance.IsExistUI(eUIType.Title_Login)) BlockLogOutRequested?.Invoke();
    }

    /// <summary>The maintenance popup with its notice; the short-maintenance exit popup when there is no notice.</summary>
    public static void OpenMaintenancePopup(MaintenanceNoticeInfo? notice)
    {
        if (notice == null)
        {
            OpenShortMaintenancePopup();
            return;
        }
        UIManager.Instance.OpenPopup(eUIType.Popup_Maintenance, new UIPopupMaintenanceData { _message = notice.Contents, _interval = notice.EndDateSecond });
    }

    /// <summary>The server-error text of the number in an alert titled "Error"; nothing when there is no text.</summary>
    public static void OpenProtocolErrorPopup(int errorNo)
    {
        string text = Text(CategoryServerError, errorNo, 0);
        if (string.IsNullOrEmpty(text)) return;
        OpenAlert("Error", text, errorNo, null);
    }

    /// <summary>A non-fatal alert for a reply that could not be decrypted or read; the player goes on.</summary>
    public static void OpenUnreadableReplyPopup() =>
        OpenAlert("Error", "The server's reply could not be read.", 0, null);

    /// <summary>An alert with the number in its record and a button that ends the application.</summary>
    public static void OpenExitPopup(string title, string message, int errorNo) =>
        OpenAlert(title, message, errorNo, static _ => Application.Quit());

    private static void OpenAlert(string title, string message, int errorNo, Action<UIBaseData>? action) =>
        UIManager.Instance.OpenPopup_Alert(new UIPopupAlertData
        {
            _title = title,
            _message = message,
            _productNo = errorNo,
            _button = new UIPopupButton { _name = Text(CategoryInfo, KeyButtonName, 0), _action = action, _enable = true },
        });

    private static string Text(int category, int key, int type) => TextLookup(category, key, type) ?? string.Empty;

    private static string Format(string format, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
