/*
 * Holds the references UIWrapTownBoardItem.Set fills for one post; _notice follows the caller's
 * flag, while the _backGround sprite and _content colour follow the post's own NoticePost.
 */
using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The widgets of a board row.</summary>
public class UIWrapTownBoardItem_Contents
{
    public UILumoAvatar? _avatar;
    public UISprite? _backGround;
    public GameObject? _notice;
    public Label? _name;
    public Label? _content;
    public Label? _date;
    public GameObject? _delete;
    public GameObject? _notiCount;
    public Label? _notiCountLabel;
    public UIContentsBase.Button _deleteButton = new();
    public Pastorio.Engine.UI.Button? _showButton;
}
