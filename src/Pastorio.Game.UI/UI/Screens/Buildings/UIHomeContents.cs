using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Buildings;

/// <summary>The widgets every home popup's holder has: the captions, the name and level, the picture, the main-map tag, upgrade, set main map and close.</summary>
public class UIHomeContents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public Label? _name;
    public UISprite? _image;
    public GameObject? _mainMapTag;
    public Button _upgrade = new();
    public Button _setMainMap = new();
    public Button _close = new();
}
