/*
 * Holds the widget references of one chooser cell, which UIWrapPopupSelectCookSpiceItem.Set fills
 * or hides.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>One spice cell.</summary>
public sealed class UIWrapPopupSelectCookSpiceItem_Contents
{
    public GameObject? _go;
    public Label? _name;
    public UISprite? _image;
    public Label? _amount;
    public Button? _button;
}
