using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Shop.TradeShip;

/// <summary>The trade ship's widgets: fixed captions, the renewal countdown, the refresh button, the tab bar and the close button.</summary>
public class UITradeShip_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public UITimeLimit? _limit;
    public UIADChanceButton? _refresh;
    public readonly List<Toggle> _topTab = [];
    public Button _close = new();
}
