namespace Pastorio.UI.Screens.Animals;

/// <summary>One row of the choice grid: four field animals.</summary>
public class UIWrapFlamingoStorageSelectItem : UIWrapItem
{
    public const int CellCount = 4;

    public readonly List<UIWrapFlamingoStorageSelectItem_Contents> _items = [];

    /// <summary>
    /// Cell <paramref name="index"/> shows exactly when there is an animal: its unit id, the chosen mark, its
    /// name, level, picture and love "(now/base)", and the stored mark when the flamingo keeps its kind.
    /// </summary>
    public void Set(UnitAnimal? animal, bool selected, int index, Action? onClick)
    {
        if (index < 0 || index >= _items.Count) return;
        UIWrapFlamingoStorageSelectItem_Contents c = _items[index];
        SetActive(c._go, animal is not null);
        if (animal is null)
        {
            c._productID = 0;
            return;
        }
        c._productID = animal._ProductID;
        SetActive(c._select, selected);
        SetAnimalInfo(c, animal);
        c._button?.OnClick.Set(() => onClick?.Invoke());
        if (c._go is { } go) go.Transform.LocalPosition = GetLocalPosition(index);
    }

    public void SetAnimalInfo(UIWrapFlamingoStorageSelectItem_Contents c, UnitAnimal animal)
    {
        ArgumentNullException.ThrowIfNull(c);
        ArgumentNullException.ThrowIfNull(animal);
        if (c._name is not null) c._name.Text = TextData.GetProductName(animal._ProductNo);
        if (c._lv is not null) c._lv.Text = Utils.SafeFormat("Lv.{0}", animal._Level);
        DrawObject(c._image, animal._ProductNo, 1f, 1, true);
        if (c._love._label is not null) c._love._label.Text = Utils.SafeFormat("({0}/{1})", animal._AnimalInfo._Happiness, animal._AnimalInfo._BaseHappiness);
        c._love._grid?.Reposition();
        SetActive(c._alreadyStorage, UIFlamingo.State?.IsExistStorageAnimal(animal._ProductNo) ?? false);
        SetOwnText(c._alreadyStorage?.GetComponentInChildren<Pastorio.Engine.UI.Label>(true));
    }
}
