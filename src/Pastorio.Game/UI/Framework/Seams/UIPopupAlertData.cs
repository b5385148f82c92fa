namespace Pastorio.UI.Framework;

/// <summary>Parameters of the one-button alert popup.</summary>
public class UIPopupAlertData : UIBaseData
{
    public UIPopupButton? _button;
}
