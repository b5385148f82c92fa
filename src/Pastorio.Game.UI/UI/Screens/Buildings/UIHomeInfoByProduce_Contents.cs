using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>The widgets of a producing home's popup: the shared home part, one collection's goods, the production gauge and time.</summary>
public class UIHomeInfoByProduce_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public Toggle? _push;
    public Label? _name;
    public UISprite? _image;
    public GameObject? _mainMapTag;
    public readonly List<GoodsInfo> _rewards = [];
    public UIGaugeBar? _produceGauge;
    public Label? _produceTime;
    public Button _upgrade = new();
    public Button _setMainMap = new();
    public Button _close = new();
}
