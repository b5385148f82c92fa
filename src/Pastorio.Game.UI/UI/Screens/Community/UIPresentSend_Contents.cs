using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>The send tab's widgets: its fixed captions and the close button.</summary>
public class UIPresentSend_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Button? _close;
    public GameObject? _emptyList;
}
