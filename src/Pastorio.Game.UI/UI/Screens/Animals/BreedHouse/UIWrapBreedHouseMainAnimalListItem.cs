/*
 * Draws one row for UIBreedHouseMainAnimalList, which calls Set with the entry at the row's index
 * or null past the end; a tap sends the unit's id back through the callback.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.BreedHouse;

/// <summary>One animal of the main-animal chooser: its picture, name and level; a tap chooses it.</summary>
public class UIWrapBreedHouseMainAnimalListItem : UIWrapItem
{
    public List<Label> _nonExcuteLabel = [];
    public UISprite? _image;
    public Label? _name;
    public Label? _lv;
    public Engine.UI.Button? _button;
    public UnitAnimal? _unit;

    public void Set(UnitAnimal? unit, Action<int>? callback)
    {
        _unit = unit;
        if (unit is null)
        {
            GameObject.SetActive(false);
            return;
        }
        // Undoes the hiding above, since a row once emptied may be given an animal later.
        GameObject.SetActive(true);
        SetNonExcuteLabel(_nonExcuteLabel);
        DrawObject(_image, unit._ProductNo, 1f, 1, true);
        if (_name is not null) _name.Text = TextData.GetProductName(unit._ProductNo);
        if (_lv is not null) _lv.Text = Utils.SafeFormat("Lv.{0}", unit._Level);
        int id = unit._ProductID;
        _button?.OnClick.Set(() => callback?.Invoke(id));
    }
}
