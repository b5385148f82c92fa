using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>The friends window's widgets: the fixed captions, the day's visit and love counters, the edit and close buttons.</summary>
public class UISocial_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _visit;
    public Label? _help;
    public Button? _edit;
    public Button? _close;
}
