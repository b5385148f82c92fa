using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>The guest book's widgets: the owner panel, the input line with its whisper option or caution, counter and send button, the delete buttons, the edit area, the feed area and close.</summary>
public class UIWall_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public UIWallUserInfo? _userInfo;
    public InputField? _input;
    public GameObject? _whisper;
    public Toggle? _checkWhisper;
    public GameObject? _caution;
    public Label? _textCount;
    public Button? _send;
    public Button? _delWall;
    public Button? _DelAllWall;
    public GameObject? _editWall;
    public Transform? _wall;
    public Button? _close;

    /// <summary>The four visitor buttons of the owner panel.</summary>
    public List<Pastorio.Engine.UI.Button> _visit = [];
}
