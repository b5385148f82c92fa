using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>One prize cell: its picture, name, grade frame and button.</summary>
public class UIWrapLuckyBagRewardListItem_Contents : UIContentsBase
{
    public GameObject? _go;
    public UISprite? _image;
    public Label? _name;
    public UISprite? _backGround;
    public Pastorio.Engine.UI.Button? _button;
}
