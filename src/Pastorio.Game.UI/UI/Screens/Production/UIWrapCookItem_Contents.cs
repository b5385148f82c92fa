/*
 * Holds the widget references of one grid cell; UIWrapCookItem.Set fills them and stores the
 * recipe number that its ChangeBackGround later compares.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>One recipe cell of a grid row.</summary>
public sealed class UIWrapCookItem_Contents
{
    public GameObject? _go;
    public UISprite? _backGround;
    public Label? _name;
    public UISprite? _image;
    public UIMastery? _mastery;
    public GameObject? _tag;
    public Button? _button;
    public int _recipeNo;
}
