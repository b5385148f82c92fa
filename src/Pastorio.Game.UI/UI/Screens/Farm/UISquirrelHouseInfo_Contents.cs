using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Farm;

/// <summary>The squirrel house popup's widgets: the product or the squirrels at work, the reward or the collect mark, the gauge, the time left, the finish-now price and cancel.</summary>
public class UISquirrelHouseInfo_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public Label? _name;
    public UISprite? _image;
    public GameObject? _rewardObject;
    public readonly List<GoodsInfo> _reward = [];
    public Table? _rewardGrid;
    public GameObject? _collect;
    public UIGaugeBar? _produceGauge;
    public Label? _produceTime;
    public GoodsInfo _price = new();
    public Button _growth = new();
    public Button _cancel = new();
    public Button _close = new();
}
