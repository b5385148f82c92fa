namespace Pastorio.UI.Screens.Animals;

/// <summary>One row of the normal tab's grid: a cell for each target of the row.</summary>
public class UIWrapFlamingoListItem : UIWrapItem
{
    public readonly List<UIWrapFlamingoItem_Contents> _items = [];

    /// <summary>Cell <paramref name="index"/> shows exactly when a target is given, filled as an event item and placed at its slot of the row.</summary>
    public void Set(UIFlamingo.ProductInfo? target, int index, Action<UIFlamingo.ProductInfo> onSelect, Action<UIFlamingo.ProductInfo> onDesc)
    {
        if (index < 0 || index >= _items.Count) return;
        UIWrapFlamingoItem_Contents cell = _items[index];
        SetActive(cell._go, target is not null);
        UIWrapFlamingoItem.Fill(this, cell, target, onSelect, onDesc);
        if (cell._go is not null) cell._go.Transform.LocalPosition = GetLocalPosition(index);
    }
}
