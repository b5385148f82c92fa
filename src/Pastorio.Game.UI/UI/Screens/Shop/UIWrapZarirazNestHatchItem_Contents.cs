using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop;

/// <summary>The widgets of one ticket of the nest list.</summary>
public class UIWrapZarirazNestHatchItem_Contents : UIContentsBase
{
    public UISprite? _image;
    public Label? _name;
    public Label? _amount;
    public GameObject? _cantUse;
    public UISprite? _back;
    public Pastorio.Engine.UI.Button? _button;
}
