using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The widgets of a resident row.</summary>
public class UIWrapTownResidentItem_Contents
{
    public UILumoAvatar? _avatar;
    public UISprite? _backGround;
    public UISprite? _headMark;
    public Label? _name;
    public Label? _point;
    public Label? _restLv;
    public Label? _date;
    public Label? _lastLogin;
    public Label? _lv;
    public UIContentsBase.GoodsInfo? _townScore;

    /// <summary>The edit-mode object (leave, deport or disband).</summary>
    public GameObject? _info;

    public Pastorio.Engine.UI.Button? _button;
}
