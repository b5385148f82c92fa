namespace Pastorio.UI.Screens.Progression;

/// <summary>A row of the building collections' grid: five collection cells.</summary>
public class UIWrapCollectionBuildingItem : UIWrapItem
{
    public List<UICollectionBuildingItem_Contents> _items = [];

    /// <summary>Cell <paramref name="index"/> shows the collection's object and as many steps lit as objects registered; hidden without one.</summary>
    public void Set(ObjectCollectionInfo? info, int index, Action? onTap)
    {
        if (index < 0 || index >= _items.Count) return;
        UICollectionBuildingItem_Contents cell = _items[index];
        SetActive(cell._go, info is not null);
        if (info is null) return;
        if (cell._name is not null) cell._name.Text = TextData.GetProductName(info._collectionNo);
        DrawObject(cell._image, info._data.ObjectNo, 1f, 1, true);
        cell._progress?.Set(info._registration.Count);
        cell._button?.OnClick.Set(onTap);
    }
}
