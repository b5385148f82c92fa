using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>The widgets of one egg of the hatchery list.</summary>
public class UIWrapAnimalHatchItem_Contents : UIContentsBase
{
    public UISprite? _image;
    public Label? _name;
    public Label? _amount;
    public GoodsInfo? _price;
    public GameObject? _buyButton;
    public UISprite? _back;
    public Pastorio.Engine.UI.Button? _button;
    public Pastorio.Engine.UI.Button? _buy;
    public Button? _hatch;
}
