namespace Pastorio.UI.Screens.Shop;

/// <summary>The one product cell of a package list entry: a shop cell with a count badge.</summary>
public class UIWrapPackageShopItem_Contents : UIWrapShopItem_Contents
{
    public UINotiCount? _notiCount;
}
