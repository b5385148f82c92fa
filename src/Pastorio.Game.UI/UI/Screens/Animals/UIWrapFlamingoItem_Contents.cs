using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>One target cell of the flamingo's lists: name, picture, event tag, registered marker, select and description buttons.</summary>
public sealed class UIWrapFlamingoItem_Contents
{
    public GameObject? _go;
    public Label? _name;
    public UISprite? _image;
    public GameObject? _event;
    public GameObject? _take;
    public Button? _button;
    public Button? _desc;
}
