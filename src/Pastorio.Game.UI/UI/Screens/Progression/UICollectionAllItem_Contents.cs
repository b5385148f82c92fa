using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Progression;

/// <summary>One cell of the all-animals grid: the animal's name, picture and mastery.</summary>
public sealed class UICollectionAllItem_Contents
{
    public GameObject? _go;
    public Label? _name;
    public UISprite? _image;
    public UIMastery? _mastery;
    public Button? _button;
}
