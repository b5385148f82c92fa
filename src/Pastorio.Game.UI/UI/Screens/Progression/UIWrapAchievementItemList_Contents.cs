using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>One achievement row's widgets: captions, the row button, texts, icon, progress, reward slots and the two state marks.</summary>
public class UIWrapAchievementItemList_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Engine.UI.Button? _button;
    public UISprite? _background;
    public Label? _name;
    public Label? _desc;
    public Label? _score;
    public UISprite? _icon;

    /// <summary>The icon's number over the icon, for icons without a picture.</summary>
    public Label? _iconNo;
    public UIGaugeBar? _gauge;
    public Label? _progress;
    public List<GoodsInfo> _rewardList = [];

    /// <summary>Shown while the reward waits to be claimed.</summary>
    public GameObject? _getReward;

    /// <summary>Shown once claimed, with the completion date.</summary>
    public GameObject? _complete;
    public Label? _completeDate;
}
