/*
 * Holds the widgets UIWrapBreedAnimalItem fills, plus the ID matched when highlighting the chosen
 * row.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.Info;

/// <summary>The widgets of one partner row.</summary>
public class UIWrapBreedAnimalItem_Contents : UIContentsBase
{
    public UISprite? _back;
    public Label? _name;
    public Label? _lv;
    public UISprite? _image;
    public GoodsInfo? _love;
    public GoodsInfo? _price;
    public Engine.UI.Button? _button;
    /// <summary>
    /// Keeps the previous animal's ID while the row is hidden, since Set returns early for a null
    /// unit.
    /// </summary>
    public int _animalID;
}
