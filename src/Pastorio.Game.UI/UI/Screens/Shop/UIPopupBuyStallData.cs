namespace Pastorio.UI.Screens.Shop;

/// <summary>Parameters of the stall sale.</summary>
public class UIPopupBuyStallData : UIBaseData
{
    public int _goldPerUnit;
    public UIPopupButton? _button1;
    public UIPopupButton? _button2;
}
