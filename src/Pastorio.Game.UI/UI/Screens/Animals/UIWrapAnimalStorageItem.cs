namespace Pastorio.UI.Screens.Animals;

/// <summary>One row of the animal storage grid: five cells, each a stored animal, a free slot, or nothing past the last cell.</summary>
public class UIWrapAnimalStorageItem : UIWrapItem
{
    public const int CellCount = 5;

    public readonly List<UIWrapAnimalStorageItem_Contents> _items = [];

    /// <summary>
    /// Cell <paramref name="index"/> shows the entry: a stored animal's name, picture, level (server level + 1)
    /// and mastery, or a free slot's two captions; hidden without an entry. Its tap names the entry's storage id.
    /// </summary>
    public void Set(int index, AnimalStorageInfo? info, Action<int> onClick)
    {
        if (index < 0 || index >= _items.Count) return;
        UIWrapAnimalStorageItem_Contents cell = _items[index];
        SetActive(cell._go, info is not null);
        if (info is null) return;
        bool stored = info.AnimalNo != 0;
        SetActive(cell._use, stored);
        SetActive(cell._empty, !stored);
        if (stored)
        {
            if (cell._name is not null) cell._name.Text = TextData.GetProductName(info.AnimalNo);
            DrawObject(cell._image, info.AnimalNo, 1f, 1, true);
            if (cell._lv is not null) cell._lv.Text = Utils.SafeFormat("Lv.{0}", info.Lv + 1);
            DrawMastery(cell._mastery, info.AnimalNo, true);
        }
        else
        {
            if (cell._emptySlot is not null) cell._emptySlot.Text = GetText(eTextCategory.Info, UIAnimalStorage.Captions, UIAnimalStorage.CaptionEmptySlot);
            if (cell._emptyDesc is not null) cell._emptyDesc.Text = GetText(eTextCategory.Info, UIAnimalStorage.Captions, UIAnimalStorage.CaptionEmptyDesc);
        }
        int storageID = info.StorageID;
        cell._button?.OnClick.Set(() => onClick(storageID));
        if (cell._go is { } go) go.Transform.LocalPosition = GetLocalPosition(index);
    }
}
