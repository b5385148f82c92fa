namespace Pastorio.UI.Framework;

/// <summary>Parameters of the text input; the popup writes the typed text, markup removed, into _text.</summary>
public class UIPopupInputTextData : UIBaseData
{
    /// <summary>The most characters the field takes.</summary>
    public int _limit;
    public string? _text;
    public UIPopupButton? _okButton;
    public UIPopupButton? _noButton;
}
