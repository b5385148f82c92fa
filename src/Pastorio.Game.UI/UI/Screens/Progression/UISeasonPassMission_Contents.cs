using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The mission screen's widgets: captions, the title, the missions' countdown, the claimable-coins line, claim-all and close.</summary>
public class UISeasonPassMission_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public UITimeLimit? _limit;
    public Label? _coinLabel;
    public UIContentsBase.Button _takeAll = new();
    public Pastorio.Engine.UI.Button? _close;
}
