namespace Pastorio.UI.Framework;

/// <summary>Parameters of the goods choice: the price in every way of paying, and the way the player chose.</summary>
public class UIPopupSelectGoodsData : UIBaseData
{
    public GoodsBase? _goods;
    /// <summary>Written by the popup before it calls back.</summary>
    public eGoodsType _selectGoodsType;
    public UIPopupButton? _button1;
    public UIPopupButton? _button2;
}
