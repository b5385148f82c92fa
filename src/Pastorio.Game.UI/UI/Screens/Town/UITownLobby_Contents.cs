using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The lobby's widgets: the town's header, the attendance, the two mission panels and the weekly countdown.</summary>
public class UITownLobby_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _townName;
    public UITownEmblem? _emblem;
    public Label? _regDate;
    public GoodsInfo? _totalScore;
    public Label? _slogan;
    public Label? _headName;
    public Label? _residentCount;

    public Button _attendance = new();
    public GameObject? _takeAttendanceReward;
    public Button _attendanceInfo = new();

    /// <summary>Where the attendance reward flies out from.</summary>
    public GameObject? _hudPoint;

    public TownMissionInfo _townMissionInfo = new();
    public TownMissionInfo _individualMissionInfo = new();
    public UITimeLimit? _townMissionLimit;

    public Button _edit = new();
    public Button _close = new();

    /// <summary>One mission panel: the step, the gauge, the score, the "new in town" notice, one reward icon per step, and its info and reward buttons.</summary>
    public class TownMissionInfo
    {
        public Label? _level;
        public UIGaugeBar? _progress;
        public Label? _point;
        public GameObject? _newJoinTown;
        public List<UITownMissionReward> _rewards = [];
        public Button _info = new();
        public Button _reward = new();
    }
}
