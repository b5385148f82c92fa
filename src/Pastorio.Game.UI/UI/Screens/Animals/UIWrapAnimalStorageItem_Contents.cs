using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>One cell of the animal storage grid: the face of a stored animal, the face of a free slot, and the cell's button.</summary>
public class UIWrapAnimalStorageItem_Contents : UIContentsBase
{
    public GameObject? _go;
    public GameObject? _use;
    public Label? _name;
    public Label? _lv;
    public UISprite? _image;
    public UIMastery? _mastery;
    public GameObject? _empty;
    public Label? _emptySlot;
    public Label? _emptyDesc;
    public Pastorio.Engine.UI.Button? _button;
}
