using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>One cell of the choice grid: the animal's name, level, picture and love, the chosen mark, the already-stored mark and the button.</summary>
public class UIWrapFlamingoStorageSelectItem_Contents : UIContentsBase
{
    public GameObject? _go;
    public Label? _name;
    public Label? _lv;
    public UISprite? _image;
    public GameObject? _select;
    public GoodsInfo _love = new();
    public GameObject? _alreadyStorage;
    public Pastorio.Engine.UI.Button? _button;

    /// <summary>The unit id of the animal shown.</summary>
    public int _productID;
}
