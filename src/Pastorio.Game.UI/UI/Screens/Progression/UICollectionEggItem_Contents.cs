using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Progression;

/// <summary>One cell of the egg decorations' grid: the decoration's name and picture.</summary>
public sealed class UICollectionEggItem_Contents
{
    public GameObject? _go;
    public Label? _name;
    public UISprite? _image;
    public Button? _button;
}
