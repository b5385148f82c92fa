using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Progression;

/// <summary>One cell of the dishes' grid: the dish's name, picture and mastery.</summary>
public sealed class UICollectionCookItem_Contents
{
    public GameObject? _go;
    public Label? _name;
    public UISprite? _image;
    public UIMastery? _mastery;
    public Button? _button;
}
