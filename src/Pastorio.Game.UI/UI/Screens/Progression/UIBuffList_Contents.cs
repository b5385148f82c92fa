using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The buff list's widgets: its captions and the close button.</summary>
public class UIBuffList_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Pastorio.Engine.UI.Button? _closeButton;
}
