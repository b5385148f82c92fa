using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Farm;

/// <summary>The header of the fish and forest shops: captions, the building's name, picture and level, upgrade and close.</summary>
public class UIProductShop_Contents : UIContentsBase
{
    public readonly List<Label> _nonExcuteLabel = [];
    public Label? _name;
    public UISprite? _image;
    public Label? _lv;
    public Button _upgrade = new();
    public Button _close = new();
}
