namespace Pastorio.UI.Screens.Production;

/// <summary>Parameters of the gift box popup.</summary>
public class UIPopupUseGiftBoxData : UIBaseData
{
    public UIPopupButton? _useButton;
}
