using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The description's widgets: fixed captions, the purchase button and the close button.</summary>
public class UIPopupDescSeasonPass_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Pastorio.Engine.UI.Button? _button;
    public Pastorio.Engine.UI.Button? _close;
}
