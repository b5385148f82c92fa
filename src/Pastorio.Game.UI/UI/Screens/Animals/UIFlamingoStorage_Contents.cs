using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>The flamingo storage tab's widgets: captions, the sell-mode toggle, the buy-slot button and the close button.</summary>
public class UIFlamingoStorage_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public Button? _sell;
    public Button? _buySlot;
    public Pastorio.Engine.UI.Button? _close;
}
