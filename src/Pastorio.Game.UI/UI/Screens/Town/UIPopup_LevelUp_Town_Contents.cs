using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The level-up confirmation's widgets: the emblem, the name, the score and residents it brings, and the price button.</summary>
public class UIPopup_LevelUp_Town_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public UITownEmblem? _emblem;
    public Label? _name;
    public GoodsInfo? _point;
    public GoodsInfo? _resident;
    public Button _button1 = new();
    public Button _button2 = new();
}
