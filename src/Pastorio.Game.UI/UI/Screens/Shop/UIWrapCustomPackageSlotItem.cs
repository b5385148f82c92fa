namespace Pastorio.UI.Screens.Shop;

/// <summary>One row of the custom package's choices: four cells, each its goods, the selected and the disabled marks and a button.</summary>
public class UIWrapCustomPackageSlotItem : UIWrapItem
{
    public const int CellsPerRow = 4;

    public class Cell
    {
        public GameObject? _go;
        public UIContentsBase.GoodsInfo _goods = new();
        public GameObject? _select;
        public GameObject? _disable;
        public Pastorio.Engine.UI.Button? _button;
    }

    public List<Cell> _items = [];

    /// <summary>Cell <paramref name="index"/> shows the choice (none hides it) at its place along the row, and a tap runs <paramref name="onClick"/>.</summary>
    public void Set(int index, UIPopupBuyCustomPackage.CustomPackageGoodsInfo? info, Action? onClick)
    {
        if (index < 0 || index >= _items.Count) return;
        Cell cell = _items[index];
        SetActive(cell._go, info is not null);
        if (info is null || cell._go is null) return;
        cell._go.Transform.LocalPosition = GetLocalPosition(index);
        DrawOneGoods(cell._goods._sprite, cell._goods._label, info._goods, eIconType.White, true);
        cell._goods._grid?.Reposition();
        SetActive(cell._select, info._isSelect);
        SetActive(cell._disable, info._isDisableUse);
        cell._button?.OnClick.Set(onClick);
    }

    /// <summary>Every cell hidden.</summary>
    public void Clear()
    {
        for (int i = 0; i < _items.Count; i++) SetActive(_items[i]._go, false);
    }
}
