namespace Pastorio.UI.Screens.Shop;

/// <summary>Parameters of the custom package purchase.</summary>
public class UIPopupBuyCustomPackageData : UIBaseData
{
    public List<int>? _indexList;
    public UIPopupButton? _button;
}
