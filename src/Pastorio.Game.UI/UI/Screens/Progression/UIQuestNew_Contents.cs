using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The quest list's widgets: the fixed captions, the empty and the filled look, and its buttons.</summary>
public class UIQuestNew_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];

    /// <summary>Shown while the tab holds no quest.</summary>
    public GameObject? _empty;

    /// <summary>Shown while the tab holds at least one quest.</summary>
    public GameObject? _fill;

    public Button? _closeButton;
    public Button? _refreshButton;
}
