using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>One cell of the rest-room storage grid: its object, name, picture, background and button.</summary>
public sealed class UIWrapRestRoomStorageItem_Contents
{
    public GameObject? _go;
    public Label? _name;
    public UISprite? _image;
    public UISprite? _backGround;
    public Button? _button;
}
