using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>The owner panel's widgets: name, avatar, comment, the edit buttons, popularity and visits, the farm-kind parts, the visitor slots and the favourite icon.</summary>
public class UIWallUserInfo_Contents : UIContentsBase
{
    public Label? _name;
    public UILumoAvatar? _avatar;
    public UILumoComment? _comment;
    public GameObject? _editProfile;
    public Pastorio.Engine.UI.Button? _changeAvatar;
    public Pastorio.Engine.UI.Button? _changeComment;
    public Label? _popularity;
    public Label? _todayVisitCount;
    public GameObject? _normal;
    public GameObject? _master;
    public GameObject? _myFarm;
    public GameObject? _friendFarm;
    public List<AvatarButton> _visitor = [];
    public IconButton? _favorite;
    public Button? _present;

    /// <summary>A visitor slot: its object, button and avatar.</summary>
    public class AvatarButton
    {
        public GameObject? _go;
        public Pastorio.Engine.UI.Button? _button;
        public UILumoAvatar? _avatar;
    }
}
