using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Notices;

/// <summary>The notice screen's widgets: the fixed captions, the title, the grid of lines, the show-again toggle and the line template.</summary>
public sealed class UINotice_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public Grid? _grid;
    public Toggle? _showAgain;
    public GameObject? _item;
}
