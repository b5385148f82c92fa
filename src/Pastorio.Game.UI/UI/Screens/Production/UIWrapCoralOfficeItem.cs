namespace Pastorio.UI.Screens.Production;

/// <summary>A row of the coral office's cells: a bowl shows what it holds, an empty slot nothing, the buy cell its face.</summary>
public class UIWrapCoralOfficeItem : UIWrapItem
{
    public readonly List<UIWrapCoralOfficeItem_Contents> _items = [];

    /// <summary>Cell k of the row shows the cell given, or is hidden for none.</summary>
    public void Set(int k, FishBowlInfo? cell, UICoralOffice screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (k >= _items.Count) return;
        UIWrapCoralOfficeItem_Contents c = _items[k];
        SetActive(c._go, cell is not null);
        if (cell is null) return;
        SetActive(c._image?.GameObject, cell.ProductNo > 0);
        if (cell.ProductNo > 0) DrawObject(c._image, cell.ProductNo, 1f, 1, true);
        SetActive(c._buySlot, cell.ProductNo == UICoralOffice.BuySlotCell);
        c._button?.OnClick.Set(() => screen.OnClickItem(cell));
    }
}
