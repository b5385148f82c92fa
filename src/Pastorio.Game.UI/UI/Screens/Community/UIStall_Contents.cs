using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>The stall screen's widgets: captions, the notice of a visited stall with nothing, the list and the close button.</summary>
public class UIStall_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public GameObject? _empty;
    public GameObject? _scrollView;
    public Engine.UI.Button? _close;
}
