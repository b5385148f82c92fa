using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Progression;

/// <summary>One cell of the building collections' grid: the collection's name, picture and step gauge.</summary>
public sealed class UICollectionBuildingItem_Contents
{
    public GameObject? _go;
    public Label? _name;
    public UISprite? _image;
    public UIGaugeStep? _progress;
    public Button? _button;
}
