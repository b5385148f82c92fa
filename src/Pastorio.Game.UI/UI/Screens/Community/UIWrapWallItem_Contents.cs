using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Community;

/// <summary>The widgets of a wall row: the background and the two layouts, the owner's on one side and the visitors' on the other.</summary>
public class UIWrapWallItem_Contents
{
    public UISprite? _backGround;
    public Feed _myFeed = new();
    public Feed _friendFeed = new();

    /// <summary>One layout of a row: writer, text, age, check, copy and reply.</summary>
    public class Feed
    {
        public GameObject? _go;
        public UILumoAvatar? _avatar;
        public Button? _avatarButton;
        public Label? _name;
        public Label? _message;
        public Label? _date;
        public UIContentsBase.IconButton? _check;
        public UIContentsBase.Button? _copy;
        public UIContentsBase.Button? _reply;

        /// <summary>The tick drawn on a marked entry.</summary>
        public GameObject? _checkIcon;
    }
}
