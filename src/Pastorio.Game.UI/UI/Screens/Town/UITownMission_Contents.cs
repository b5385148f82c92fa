using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The mission screen's widgets: its captions, the weekly town goal, the daily own goal and the head's change button.</summary>
public class UITownMission_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];

    public TownMission _weekly = new();
    public TownMission _daily = new();

    public Button _changeWeeklyMission = new();
    public Button _townScore = new();

    /// <summary>One coupon goal: its rate, gauge, points, countdown, coupon reward and reached mark.</summary>
    public class TownMission
    {
        public Label? _rate;
        public UIGaugeImage? _gauge;
        public Label? _point;
        public UITimeLimit? _limit;
        public GoodsInfo _reward = new();
        public GameObject? _getReward;
    }
}
