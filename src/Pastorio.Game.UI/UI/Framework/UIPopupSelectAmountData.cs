namespace Pastorio.UI.Framework;

/// <summary>Parameters of the amount pickers; the picker writes the chosen amount into _productAmount.</summary>
public class UIPopupSelectAmountData : UIBaseData
{
    public int _currentAmount;
    public int _maxAmount;
    public int _textType;
    /// <summary>The price of one unit.</summary>
    public GoodsBase? _price;
    public UIPopupButton? _button1;
    public UIPopupButton? _button2;
}
