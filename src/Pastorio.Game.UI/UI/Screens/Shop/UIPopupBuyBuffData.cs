namespace Pastorio.UI.Screens.Shop;

/// <summary>Parameters of the buff purchase.</summary>
public class UIPopupBuyBuffData : UIBaseData
{
    public int _selectProductNo;
    public UIPopupButton? _button1;
    public UIPopupButton? _button2;
}
