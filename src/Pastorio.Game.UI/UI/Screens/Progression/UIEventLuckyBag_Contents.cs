using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// The lucky bag screen's widgets: captions, the countdown, the event coin display, the two- and the
/// three-mission panels, the opened-bags line, the open and prize-list buttons and close.
/// </summary>
public class UIEventLuckyBag_Contents : UIContentsBase
{
    /// <summary>A panel of missions.</summary>
    public class LuckyBagMission
    {
        public GameObject? _go;
        public List<MissionInfo> _missions = [];
    }

    /// <summary>One mission: its panel, name, three target pictures with their grid, progress and completions.</summary>
    public class MissionInfo
    {
        public GameObject? _go;
        public Label? _name;
        public List<UISprite> _targets = [];
        public Table? _grid;
        public Label? _actionCount;
        public Label? _completeCount;
    }

    public List<Label> _nonExcuteLabel = [];
    public UITimeLimit? _limit;
    public GoodsInfo _eventCoin = new();
    public LuckyBagMission _mission2 = new();
    public LuckyBagMission _mission3 = new();
    public Label? _result;
    public Pastorio.Engine.UI.Button? _open;
    public Pastorio.Engine.UI.Button? _itemList;
    public Pastorio.Engine.UI.Button? _close;
}
