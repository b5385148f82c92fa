namespace Pastorio.UI.Screens.Inventory;

/// <summary>Parameters of the popups that use a dish or a gold coin.</summary>
public class UIPopupUseProductData : UIBaseData
{
    public UIPopupButton? _closeButton;
    public UIPopupButton? _useButton;
}
