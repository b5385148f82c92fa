using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Animals.Info;

/// <summary>
/// The widgets of the animal information popup: the animal's name, level and picture, what a feeding
/// yields, the lock toggle and the feeding reminder, the mastery, the growth gauge and countdown, the
/// growth price and love count on their buttons, and the breed, sell, store and close buttons.
/// </summary>
public class UIAnimalInfo_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _name;
    public Label? _lv;
    public UISprite? _mainImage;
    public List<GoodsInfo> _produceGoods = [];
    public Toggle? _lock;
    public UIPushButton? _push;
    public UIMastery? _mastery;
    public UIGaugeBar? _produceGauge;
    public Label? _produceTime;
    public Button? _storage;
    public Button? _growth;
    public GoodsInfo? _growthCash;
    public Button? _love;
    public GoodsInfo? _giveLove;
    public IconButton? _breed;
    public IconButton? _sell;
    public Button? _exit;
}
