using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Progression;

/// <summary>One cell of the animal collections' grid: the collection's name, picture and its two counts.</summary>
public sealed class UICollectionNormalItem_Contents
{
    public GameObject? _go;
    public Label? _name;
    public UISprite? _image;
    public Label? _legend;
    public Label? _normal;
    public Button? _button;
}
