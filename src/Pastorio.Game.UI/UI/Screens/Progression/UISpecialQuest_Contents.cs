using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The special quest screen's widgets: captions, the countdown, the chapter reward, the progress and the chapter reward button.</summary>
public class UISpecialQuest_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public UITimeLimit? _limitTime;
    public UISprite? _rewardImage;
    public Label? _rewardName;
    public UIGaugeBar? _progress;
    public Label? _rate;

    /// <summary>Shown once the chapter reward is taken.</summary>
    public GameObject? _reward;
    public Button? _getReward;
    public Button? _closeButton;
}
