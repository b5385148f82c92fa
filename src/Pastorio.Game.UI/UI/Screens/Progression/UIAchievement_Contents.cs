using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The achievement book's widgets: captions, the completion gauge, the rate and score labels, the reset countdown and the exit button.</summary>
public class UIAchievement_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public UIGaugeBar? _gauge;
    public Label? _rate;
    public Label? _score;
    public UITimeLimit? _timeLimit;
    public Button? _exitButton;
}
