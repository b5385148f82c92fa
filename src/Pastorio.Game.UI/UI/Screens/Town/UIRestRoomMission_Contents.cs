using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Town;

/// <summary>The rest-room missions' widgets: the time piece (picture, name, amount), the large watch, the watches held and the two exchange buttons.</summary>
public class UIRestRoomMission_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public UISprite? _timePieceImage;
    public Label? _timePieceName;
    public Label? _timePieceAmount;
    public UISprite? _bigWatchImage;
    public UISprite? _watchImage;
    public Label? _watchAmount;
    public Button _change1 = new();
    public Button _changeAll = new();
    public Button _close = new();
}
