namespace Pastorio.UI.Framework;

/// <summary>A notice of the notice queue: its texts, the notice popup to open and the decorative icon pair.</summary>
public class UIPopupNonFunctionData : UIBaseData
{
    public string? _subMessage;
    /// <summary>The notice popup to open.</summary>
    public eUIType _type;
    public eNonFunctionIconType _iconType;

    /// <summary>A plain notice (<see cref="eUIType.Popup_Non_Function"/>) with its texts and icon.</summary>
    public static UIPopupNonFunctionData Notice(string title, string message, string subMessage, eNonFunctionIconType icon) => new()
    {
        _title = title,
        _message = message,
        _subMessage = subMessage,
        _type = eUIType.Popup_Non_Function,
        _iconType = icon,
    };
}
