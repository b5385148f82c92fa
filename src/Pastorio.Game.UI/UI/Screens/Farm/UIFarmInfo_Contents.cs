using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Farm;

/// <summary>The field plot popup's widgets: captions, crop name and picture, the harvest goods, the growth gauge, the time left and the finish-now price.</summary>
public class UIFarmInfo_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public Label? _name;
    public UISprite? _image;
    public readonly List<GoodsInfo> _reward = [];
    public UIGaugeBar? _produceGauge;
    public Label? _produceTime;
    public Label? _price;
    public Button _growth = new();
    public Button _cancelSeed = new();
    public Button _close = new();
}
