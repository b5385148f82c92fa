namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// One row of the storage grid: five cells, each showing a stored building (its name and picture, its
/// HUD hung under the cell) or a free slot, or nothing past the last entry.
/// </summary>
public class UIWrapBuildingStorageItem : UIWrapItem
{
    public const int CellCount = 5;

    public List<UIWrapBuildingStorageItem_Contents> _items = [];

    /// <summary>
    /// Shows the entry in cell <paramref name="index"/>: the HUD of the building the cell showed before goes,
    /// a cell without an entry hides, and a stored building is asked to put its HUD on the cell.
    /// </summary>
    public void Set(int index, UIBuildingStorage.StorageInfo? info, Action? onClick)
    {
        if (index < 0 || index >= _items.Count) return;
        UIWrapBuildingStorageItem_Contents cell = _items[index];
        if (cell._info?._building is { } shown && shown.IsAlive()) shown.RemoveHud();
        cell._info = null;
        SetActive(cell._go, info is not null);
        if (info is null) return;
        cell._info = info;
        SetActive(cell._use, info._productID > 0);
        SetActive(cell._empty, info._productID == 0);
        SetNonExcuteLabel(cell._nonExcuteLabel);
        cell._button?.OnClick.Set(() => onClick?.Invoke());
        if (cell._go is { } go) go.Transform.LocalPosition = GetLocalPosition(index);
        if (info._productNo > 0)
        {
            if (cell._name is not null) cell._name.Text = TextData.GetProductName(info._productNo);
            DrawObject(cell._image, info._productNo, 1f, info._building?._Level ?? 1, true);
        }
        if (info._productID > 0 && !UnitManager.IsNull) UnitManager.Instance.ChangeHud(eChangeHudType.id, info._productID);
    }

    /// <summary>The HUD anchor of the cell showing the building, or none.</summary>
    public Transform? GetHudPoint(int productID)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            UIWrapBuildingStorageItem_Contents cell = _items[i];
            if (cell._info is { } info && info._productID == productID && productID != 0 && cell._go is { ActiveInHierarchy: true }) return cell._hud;
        }
        return null;
    }

    /// <summary>Removes the HUDs of the buildings the cells show and forgets the entries.</summary>
    public void RemoveAllHud()
    {
        for (int i = 0; i < _items.Count; i++)
        {
            UIWrapBuildingStorageItem_Contents cell = _items[i];
            if (cell._info?._building is { } building && building.IsAlive()) building.RemoveHud();
            cell._info = null;
        }
    }
}
