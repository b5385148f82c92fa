namespace Pastorio.UI.Screens.Progression;

/// <summary>A row of the egg decorations' grid: five decoration cells.</summary>
public class UIWrapCollectionEggItem : UIWrapItem
{
    public List<UICollectionEggItem_Contents> _items = [];

    /// <summary>Cell <paramref name="index"/> shows a decoration, faded when not registered; hidden for a number that is no building.</summary>
    public void Set(EggDecoCollectionInfo? info, int index, Action? onTap)
    {
        if (index < 0 || index >= _items.Count) return;
        UICollectionEggItem_Contents cell = _items[index];
        bool show = info is not null && Utils.IsBuilding(info._productNo);
        SetActive(cell._go, show);
        if (!show) return;
        int no = info!._productNo;
        if (cell._name is not null) cell._name.Text = TextData.GetProductName(no);
        DrawObject(cell._image, no, info._registration ? 1f : UIWrapCollectionAllItem.UnregisteredAlpha, 1, true);
        cell._button?.OnClick.Set(onTap);
    }
}
