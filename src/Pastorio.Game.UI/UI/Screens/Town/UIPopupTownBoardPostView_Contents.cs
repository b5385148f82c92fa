using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The post view's widgets: the post's header and text, the delete object, the head's notice button, reply and close.</summary>
public class UIPopupTownBoardPostView_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public UILumoAvatar? _avatar;
    public GameObject? _notice;
    public Label? _name;
    public Label? _postContents;
    public Label? _regDate;
    public GameObject? _delete;
    public Button _deleteButton = new();
    public Pastorio.Engine.UI.Button? _noticeButton;
    public Label? _noticeLabel;
    public Button _reply = new();
    public Button _close = new();
}
