namespace Pastorio.UI.Screens.Buildings;

/// <summary>Parameters of the product descriptions.</summary>
public class UIPopupDescProductData : UIBaseData
{
    public UIPopupButton? _button1;
    public UIPopupButton? _button2;
}
