namespace Pastorio.UI.Screens.Shop;

/// <summary>Parameters of the older in-app purchase popup.</summary>
public class UIPopupBuyInAppData : UIBaseData
{
    public UIPopupButton? _buyButton;
}
