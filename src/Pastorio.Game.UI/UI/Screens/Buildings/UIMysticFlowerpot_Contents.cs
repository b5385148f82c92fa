using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>The flowerpot popup's widgets: the building, the reminder switch, the gold against the ceiling, the next refill's gold, the reset countdown, the refill gauge and count, the fever mark, refill and close.</summary>
public class UIMysticFlowerpot_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public UISprite? _image;
    public Label? _name;
    public UIPushButton? _push;
    public GoodsInfo _reward = new();
    public Label? _currentReward;
    public UITimeLimit? _reset;
    public UIGaugeBarBySlider? _refillProgress;
    public Label? _refillCount;
    public GameObject? _event;
    public Button _refill = new();
    public Button _close = new();
}
