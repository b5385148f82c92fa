/*
 * Fills and refreshes the cells of one row of candidates. Set draws a cell completely and records
 * its product number; RefreshSelect later compares that number with the chosen list, so a changed
 * choice needs no redrawing of pictures or texts. A cell therefore has to pass through Set before
 * its mark can be refreshed.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.Adventure;

/// <summary>A row of four candidate cells: name, picture, adventure points, mastery and the chosen mark.</summary>
public class UIWrapAdventureAnimalItem : UIWrapItem
{
    public List<Cell> _items = [];

    public void Set(UnitAnimal? animal, bool chosen, int index, Action<UnitAnimal>? callback)
    {
        if (index < 0 || index >= _items.Count) return;
        Cell c = _items[index];
        c._go?.SetActive(animal is not null);
        if (animal is null)
        {
            // Clearing the number keeps a hidden cell from holding on to the animal it showed
            // before.
            c._productNo = 0;
            return;
        }
        c._productNo = animal._ProductNo;
        c._select?.SetActive(chosen);
        if (c._name is not null) c._name.Text = TextData.GetProductName(animal._ProductNo);
        DrawObject(c._image, animal._ProductNo, 1f, 1, true);
        if (c._AP is not null) c._AP.Text = Utils.SafeFormat("AP +{0}", GameInfo.Instance?._AnimalMastery.GetAnimalAP(animal._ProductNo) ?? 0);
        DrawMastery(c._mastery, animal._ProductNo, true);
        // The handler captures the animal of this call, so a cell given another animal needs a new
        // Set to report the right one.
        c._button?.OnClick.Set(() => callback?.Invoke(animal));
        if (c._go is not null) c._go.Transform.LocalPosition = GetLocalPosition(index);
    }

    /// <summary>Each shown cell's chosen mark from the choice.</summary>
    public void RefreshSelect(List<int> chosen)
    {
        ArgumentNullException.ThrowIfNull(chosen);
        // Hidden cells are skipped; their mark is written by Set when they are filled again.
        foreach (Cell c in _items)
            if (c._go is { ActiveSelf: true }) c._select?.SetActive(chosen.Contains(c._productNo));
    }

    /// <summary>The widgets of one cell.</summary>
    public sealed class Cell
    {
        public GameObject? _go;
        public Label? _name;
        public UISprite? _image;
        public Label? _AP;
        public UIMastery? _mastery;
        public GameObject? _select;
        public Engine.UI.Button? _button;
        public int _productNo;
    }
}
