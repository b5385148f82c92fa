using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Community;

/// <summary>One user holder of a recommended, follower or blocked row; a tab's template leaves out the parts it lacks.</summary>
public class UIWrapSocialUserItem_Contents
{
    public GameObject? _go;
    public Label? _nickName;
    public UILumoAvatar? _avatar;
    public UILumoComment? _comment;

    /// <summary>The blocked row's plain comment label, emptied.</summary>
    public Label? _commentLabel;

    /// <summary>The recommended user's main animal.</summary>
    public UISprite? _animal;
    public Button? _button;
}
