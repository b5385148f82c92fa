using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Popups;

/// <summary>The widgets of the help texts.</summary>
public class UIPopup_Help_Contents : UIContentsBase
{
    public Label? _title;
    public List<Label> _messageList = [];
    public Button? _button;
}
