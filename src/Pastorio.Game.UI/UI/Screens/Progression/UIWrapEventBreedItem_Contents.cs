using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>One animal cell of the breeding event: name, picture, frame, the choose and description buttons, and the animal shown.</summary>
public class UIWrapEventBreedItem_Contents : UIContentsBase
{
    public GameObject? _go;
    public Label? _name;
    public UISprite? _image;
    public UISprite? _back;
    public Pastorio.Engine.UI.Button? _button;
    public Pastorio.Engine.UI.Button? _desc;
    public int _animalNo;
}
