using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Production;

/// <summary>
/// The tree screen's widgets: the idle and the consuming panels, the tree's produce countdown, the tree part
/// (picture, grade, level browser, upgrade gauge and button), the consume list area and the area shown instead.
/// </summary>
public class UITree_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];

    public GameObject? _consume;
    public Label? _consumeName;
    public UISprite? _consumeImage;
    public Label? _consumeDesc;

    public GameObject? _consuming;
    public Label? _consumingName;
    public UISprite? _consumingImage;
    public Label? _consumingAmount;
    public UIGaugeBar? _consumingProgress;
    public Label? _consumingInterval;
    public Label? _consumingCash;
    public Button _consumingComplete = new();

    public Label? _produceName;
    public UISprite? _produceImage;
    public UIGaugeBar? _produceProgress;
    public Label? _produceInterval;

    public UISprite? _treeImage;
    public UIGaugeStep? _treeGrade;
    public Label? _treeLv;
    public Button _treeLvUp = new();
    public Button _treeLvDown = new();
    public UIGaugeBar? _treeUpgradeAmountGauge;
    public Label? _treeUpgradeAmount;
    public UISprite? _treeUpgradeImage;
    public Button _treeUpgrade = new();

    public GameObject? _consumeList;
    public GameObject? _consumingList;
    public Label? _consumingListDesc;

    public Button _close = new();
}
