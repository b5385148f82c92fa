using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The rest-room lobby's widgets: the building, its slots, bonus and rewards, the produce gauge and time, the watches, the fly-out point and the buttons.</summary>
public class UIRestRoomLobby_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public UISprite? _buildingImage;
    public Label? _slot;
    public Label? _point;
    public Label? _bonus;
    public Label? _gold;
    public Label? _exp;
    public Label? _love;
    public Label? _townScore;
    public UIGaugeBar? _gauge;
    public Label? _remainTime;
    public Label? _watchAmount;
    public UISprite? _watchImage;

    /// <summary>Where the hours a watch took off fly out from.</summary>
    public GameObject? _hudPoint;

    public Button _upgrade = new();
    public Button _buySlot = new();
    public Button _reduce = new();
    public UISprite? _reduceIcon;
    public Button _producePoint = new();
    public Button _mission = new();
    public Button _close = new();
}
