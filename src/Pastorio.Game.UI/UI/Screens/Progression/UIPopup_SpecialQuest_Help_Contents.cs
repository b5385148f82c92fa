using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The special quest help popup's widgets: the title, the button, the message lines and the target picture.</summary>
public class UIPopup_SpecialQuest_Help_Contents : UIContentsBase
{
    public Label? _title;
    public Button? _button;
    public List<Label> _messageList = [];
    public UISprite? _targetImage;
}
