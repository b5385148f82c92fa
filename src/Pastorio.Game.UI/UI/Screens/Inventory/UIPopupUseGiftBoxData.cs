namespace Pastorio.UI.Screens.Inventory;

/// <summary>Parameters of the gift box popup.</summary>
public class UIPopupUseGiftBoxData : UIBaseData
{
    public UIPopupButton? _useButton;
}
