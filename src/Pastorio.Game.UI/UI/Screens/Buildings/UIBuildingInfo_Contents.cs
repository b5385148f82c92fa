using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The widgets of the production building popup: the header, what one collection gives (one goods slot,
/// the random product with its reward-list button, or the multiple-produce list), the reminder switch,
/// the production gauge and time, and the action buttons.
/// </summary>
public class UIBuildingInfo_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _name;
    public UISprite? _image;
    public GoodsInfo? _produceGoods;
    public GoodsInfo? _produceRandom;
    public GameObject? _ramdomProduceReward;
    public GameObject? _multi;
    public List<GoodsInfo> _produceMulti = [];
    public UIPushButton? _push;
    public UIGaugeBar? _produceGauge;
    public Label? _produceTime;
    public Button? _upgrade;
    public Button? _reduceTime;
    public GameObject? _reduceTimeGo;
    public Button? _descRandom;
    public Button? _descMulti;
    public Button? _takeOut;
    public Button? _close;
}
