namespace Pastorio.UI.Screens.Shop;

/// <summary>Parameters of the popup shown when an advert fails to load.</summary>
public class UIPopupFailLoadAdsData : UIBaseData
{
    public UIPopupButton? _button;
}
