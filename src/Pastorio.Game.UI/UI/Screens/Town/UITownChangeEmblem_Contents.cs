using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The emblem screen's widgets: the town's name and total score, the preview, the spendable score, the price and the change button.</summary>
public class UITownChangeEmblem_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _name;
    public UITownEmblem? _emblem;
    public GoodsInfo? _totalScore;
    public Label? _townScore;
    public GoodsInfo? _price;
    public Button _changeButton = new();
}
