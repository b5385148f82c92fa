using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>The profile card's widgets: the name, the friend, gift and block buttons and the avatar.</summary>
public class UIPopup_User_Profile_Contents : UIContentsBase
{
    public Label? _name;
    public IconButton _friend = new();
    public IconButton _gift = new();
    public IconButton _block = new();
    public UILumoAvatar? _avatar;
    public Button? _close;
}
