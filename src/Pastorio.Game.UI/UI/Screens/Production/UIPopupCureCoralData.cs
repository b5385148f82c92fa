namespace Pastorio.UI.Screens.Production;

/// <summary>Parameters of the coral cure.</summary>
public class UIPopupCureCoralData : UIBaseData
{
    public GoodsBase? _curePrice;
    public UIPopupButton? _button1;
    public UIPopupButton? _button2;
}
