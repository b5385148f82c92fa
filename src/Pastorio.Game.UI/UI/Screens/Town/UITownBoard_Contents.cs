using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The board's widgets: its captions, the empty-board object and the write and close buttons.</summary>
public class UITownBoard_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public GameObject? _empty;
    public List<UIWrapTownBoardItem> _boardList = [];
    public Button _write = new();
    public Button _close = new();
}
