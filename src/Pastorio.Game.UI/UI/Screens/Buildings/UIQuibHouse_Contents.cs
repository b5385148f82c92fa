using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>
/// The piggy-bank home's widgets: the home part (picture, main-map tag, map size now and next, "name Lv.level",
/// set main map and upgrade), the bank in use (break-all button, the header slot's gauge and percentage, the
/// saved and free totals) and the bank not in use (the first slot's purchase button), and close.
/// </summary>
public class UIQuibHouse_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public UISprite? _houseImage;
    public GameObject? _mainMapTag;
    public Label? _current;
    public Label? _next;
    public Table? _currentTable;
    public Table? _nextTable;
    public Label? _lv;
    public GameObject? _enablePiggy;
    public Button _useAllPiggy = new();
    public UIGaugeImage? _piggyPercent;
    public Label? _saveExp;
    public Label? _maxExp;
    public Label? _percent;
    public GameObject? _disablePiggy;
    public IconButton _buyPiggy = new();
    public Button _setMainMap = new();
    public Button _upgrade = new();
    public Button _close = new();
}
