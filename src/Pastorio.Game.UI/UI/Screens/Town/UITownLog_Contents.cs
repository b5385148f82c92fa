using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The log's widgets: its captions and the close button.</summary>
public class UITownLog_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Button _close = new();
}
