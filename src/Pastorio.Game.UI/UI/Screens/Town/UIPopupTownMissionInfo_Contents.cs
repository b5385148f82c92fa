using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The mission information's widgets: the title and the panels of the two ladders.</summary>
public class UIPopupTownMissionInfo_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _title;
    public UIMissionInfo _individual = new();
    public UIMissionInfo _town = new();
    public Button _close = new();

    /// <summary>One ladder's panel: its object, the score label, the gauge and one reward icon per step.</summary>
    public class UIMissionInfo
    {
        public GameObject? _go;
        public Label? _point;
        public UIGaugeBar? _gaugeBar;
        public List<UITownMissionReward> _rewards = [];
    }
}
