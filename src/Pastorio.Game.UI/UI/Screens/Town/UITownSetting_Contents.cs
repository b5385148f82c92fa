using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>
/// The settings screen's widgets: the town's card (name, emblem, total score, head), the spendable score,
/// the three texts with their edit buttons, and the level-up group or the group shown at the top level.
/// </summary>
public class UITownSetting_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _name;
    public UITownEmblem? _emblem;
    public GoodsInfo? _totalScore;
    public Label? _headName;
    public Label? _townScore;
    public Label? _intro;
    public Label? _slogan;
    public Label? _notice;
    public Button _introButton = new();
    public Button _sloganButton = new();
    public Button _noticeButton = new();
    public Button _levelUpButton = new();
    public Label? _nextLv;
    public GoodsInfo? _needScore;
    public GoodsInfo? _resident;
    public GameObject? _levelUpGroup;
    public GameObject? _maxLevelGroup;
}
