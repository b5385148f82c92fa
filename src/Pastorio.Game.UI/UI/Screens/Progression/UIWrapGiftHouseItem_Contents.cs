using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>One gift cell of a gift house row: taken mark, level, reward image and amount, frame and button.</summary>
public class UIWrapGiftHouseItem_Contents : UIContentsBase
{
    public GameObject? _take;
    public Label? _limitLv;
    public UISprite? _image;
    public Label? _amount;
    public UISprite? _backGround;
    public Pastorio.Engine.UI.Button? _button;
}
