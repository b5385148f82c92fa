using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>One entry of the package list: a single product cell (as the shop's, with a count badge at its upper right corner).</summary>
public static class PackageRowTemplate
{
    public static Component Build(UIParent parent, string name)
    {
        GameObject go = UIBuild.Node(parent, name);
        go.AddComponent<Widget>().Size = ShopRowTemplate.CellSize;
        var row = go.AddComponent<UIWrapPackageShopItem>();
        row._arrangement = UIWrapItem.eArrangement.Vertical;
        row._width = (int)ShopRowTemplate.CellSize.X;
        row._height = (int)ShopRowTemplate.CellSize.Y;
        UIWrapPackageShopItem_Contents cell = ShopRowTemplate.BuildCell<UIWrapPackageShopItem_Contents>(go, "Cell", 0f);
        cell.GameObject.SetActive(true);
        cell._notiCount = ShopTabBar.Badge(cell._back!, ShopRowTemplate.CellSize, 12);
        row._item = cell;
        row._items.Add(cell);
        go.SetActive(false);
        return row;
    }
}
