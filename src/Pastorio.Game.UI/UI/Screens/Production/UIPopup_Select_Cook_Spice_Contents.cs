using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>The spice chooser's widgets: its fixed captions and the close button.</summary>
public class UIPopup_Select_Cook_Spice_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public Button _close = new();
}
