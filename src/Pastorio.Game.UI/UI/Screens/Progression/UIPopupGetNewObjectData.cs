namespace Pastorio.UI.Screens.Progression;

/// <summary>Parameters of the new object popup.</summary>
public class UIPopupGetNewObjectData : UIBaseData
{
    public UIPopupButton? _button;
}
