namespace Pastorio.UI.Framework;

/// <summary>Parameters of the one-button alert and the help texts: the title, the message and the button.</summary>
public class UIPopupAlertData : UIBaseData
{
    public UIPopupButton? _button;
}
