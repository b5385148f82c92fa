using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Farm;

/// <summary>The greenhouse screen's widgets: fixed captions, the grid's rows, the slot labels, the action buttons and the touch-seed indicator.</summary>
public class UIGreenHouse_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public readonly List<UIWrapGreenHouseItem> _items = [];
    public Label? _normalSlot;
    public Label? _townSlot;
    public Button _buyAllSeed = new();
    public GameObject? _harvestGo;
    public Button _harvest = new();
    public GameObject? _cancel;
    public Button _instantGrowth = new();
    public Default? _buyTouchSeed;
    public Button _buyFarm = new();
    public Button _cancelAll = new();
    public Button _cancelTouchSeed = new();
    public Button _close = new();
}
