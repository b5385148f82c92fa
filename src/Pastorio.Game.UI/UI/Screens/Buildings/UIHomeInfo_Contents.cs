using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>The home popup's widgets: the name and level, the picture, the main-map tag, the map size now and next, upgrade, set main map and close.</summary>
public class UIHomeInfo_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public Label? _name;
    public UISprite? _image;
    public GameObject? _mainMapTag;
    public Label? _current;
    public Label? _next;
    public Label? _lv;
    public Button _upgrade = new();
    public Button _setMainMap = new();
    public Button _close = new();
}
