using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals;

/// <summary>The event tab's widgets: captions, the renewal countdown, the price-or-advert renewal button and the close button.</summary>
public class UIFlamingoEvent_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public UITimeLimit? _limit;
    public UIADChanceButton? _refresh;
    public Pastorio.Engine.UI.Button? _close;
}
