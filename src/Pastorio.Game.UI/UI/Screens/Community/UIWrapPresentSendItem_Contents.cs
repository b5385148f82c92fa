using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Community;

/// <summary>One friend holder of a send row: name, level, comment, avatar and the holder's button.</summary>
public class UIWrapPresentSendItem_Contents
{
    public GameObject? _go;
    public Label? _nickname;
    public Label? _lv;
    public UILumoComment? _comment;
    public UILumoAvatar? _avatar;
    public Button? _button;
}
