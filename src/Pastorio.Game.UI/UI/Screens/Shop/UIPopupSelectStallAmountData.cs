namespace Pastorio.UI.Screens.Shop;

/// <summary>Parameters of the stall registration picker.</summary>
public class UIPopupSelectStallAmountData : UIBaseData
{
    public GoodsBase? _price;
    public Action<UIBaseData>? _action;
}
