using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>The ranking screen's widgets: captions, the category, the renewal countdown and the player's own rank, score, medal and avatar.</summary>
public class UIRanking_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _category;
    public UITimeLimit? _limitTime;
    public Label? _myScore;
    public Label? _myRank;
    public UISprite? _myGrade;
    public UILumoAvatar? _myAvatar;
    public Engine.UI.Button? _close;
}
