using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>A cell of the love conversion's grid: the animal kind's picture with the selection ring, tapped to pick or drop it.</summary>
public class UIWrapTownConvertLoveItem : UIWrapItem
{
    public UIWrapTownConvertLoveItem_Contents _contents = new();
    public UnitAnimal? _animal;

    /// <summary>Hidden without an animal; otherwise its picture, the ring when selected, and the tap handed the animal.</summary>
    public void Set(bool selected, UnitAnimal? animal, Action<UnitAnimal>? onTap)
    {
        _animal = animal;
        if (animal is null)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        DrawObject(_contents._image, animal._ProductNo, 1f, 1, true);
        SetActive(_contents._select, selected);
        _contents._button?.OnClick.Set(() => onTap?.Invoke(animal));
    }

    /// <summary>For a shown cell, the ring exactly when an animal of the same unit id is selected.</summary>
    public void SelectItem(List<UnitAnimal> selection)
    {
        ArgumentNullException.ThrowIfNull(selection);
        if (_animal is not { } animal || !GameObject.ActiveSelf) return;
        SetActive(_contents._select, selection.Exists(a => a._ProductID == animal._ProductID));
    }
}

/// <summary>The widgets of a love conversion cell.</summary>
public class UIWrapTownConvertLoveItem_Contents
{
    public UISprite? _image;
    public GameObject? _select;
    public Pastorio.Engine.UI.Button? _button;
}
