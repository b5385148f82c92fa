using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop.Market;

/// <summary>The market's widgets: fixed captions, the reset countdown and the close button.</summary>
public class UIMarket_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public UITimeLimit? _reset;
    public Button _close = new();
}
