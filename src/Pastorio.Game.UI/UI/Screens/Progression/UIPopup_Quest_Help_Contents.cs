using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The quest help popup's widgets: captions, the title, the message lines, the target images and its two buttons.</summary>
public class UIPopup_Quest_Help_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public List<Label> _messageList = [];
    public GameObject? _targetDefaultImage;
    public UISprite? _targetImage;
    public Button? _close;
    public Button? _shortcut;
}
