using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The step screen's widgets: the title, the season's countdown and the close button.</summary>
public class UISeasonPassStep_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public UITimeLimit? _limit;
    public Pastorio.Engine.UI.Button? _close;
}
