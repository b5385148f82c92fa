using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The attendance screen's widgets: its captions, the town's attendance, the player's streak with the taken mark and the button, and the fly-out anchor.</summary>
public class UITownAttendance_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public TownAttendanceInfo _town = new();
    public Label? _attendanceDesc;
    public GameObject? _taken;
    public GameObject? _hudPoint;
    public Button _attendance = new();

    /// <summary>The town's attendance as the screen and the information popup show it: level steps, gauge, count and the level's bonus.</summary>
    public class TownAttendanceInfo
    {
        public UIGaugeStep? _step;
        public UIGaugeBar? _gauge;
        public Label? _count;
        public GoodsInfo _bonus = new();
    }
}
