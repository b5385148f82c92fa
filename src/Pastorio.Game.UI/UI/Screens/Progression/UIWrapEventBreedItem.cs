namespace Pastorio.UI.Screens.Progression;

/// <summary>A row of the breeding event's animals: two cells, the chosen one framed apart.</summary>
public class UIWrapEventBreedItem : UIWrapItem
{
    public List<UIWrapEventBreedItem_Contents> _items = [];

    public void Set(int animalNo, int index, bool chosen, Action<int> onTap)
    {
        if (index < 0 || index >= _items.Count) return;
        SetActive(GameObject, true);
        UIWrapEventBreedItem_Contents cell = _items[index];
        bool animal = Utils.IsAnimal(animalNo);
        SetActive(cell._go, animal);
        if (!animal) return;
        cell._animalNo = animalNo;
        if (cell._name is not null) cell._name.Text = TextData.GetProductName(animalNo);
        DrawObject(cell._image, animalNo, 1f, 1, true);
        Frame(cell, chosen);
        cell._button?.OnClick.Set(() => onTap(animalNo));
        cell._desc?.OnClick.Set(() => OnClickDesc(animalNo));
        if (cell._go is not null) cell._go.Transform.LocalPosition = GetLocalPosition(index);
    }

    /// <summary>Frames the shown cells anew: the chosen animal's apart.</summary>
    public void ChangeBackGround(int chosenAnimalNo)
    {
        foreach (UIWrapEventBreedItem_Contents cell in _items)
        {
            if (cell._go is { ActiveSelf: true }) Frame(cell, cell._animalNo == chosenAnimalNo);
        }
    }

    /// <summary>The chosen cell's frame, lit so that it stands out; the others plain.</summary>
    private static void Frame(UIWrapEventBreedItem_Contents cell, bool chosen)
    {
        if (cell._back is null) return;
        cell._back.SpriteName = chosen ? UIEventBreed.ChosenFrame : UIEventBreed.OtherFrame;
        cell._back.Color = chosen ? new Color(1f, 0.85f, 0.4f, 1f) : Color.White;
    }

    public static void OnClickDesc(int animalNo) => UIWrapSeasonPassStepItem.OpenDescPopup(animalNo);

    /// <summary>A row past the last animals: hidden.</summary>
    public void Clear() => SetActive(GameObject, false);
}
