using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The stamp book's widgets: the title, the eight cells, the page label, the season's countdown, the page buttons and close.</summary>
public class UISeasonPassStamp_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public List<UISeasonPassStampItem> stamps = [];
    public Label? _page;
    public UITimeLimit? _limit;
    public Pastorio.Engine.UI.Button? _left;
    public Pastorio.Engine.UI.Button? _right;
    public Pastorio.Engine.UI.Button? _close;
}
