using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The widgets of one quest row.</summary>
public class UIWrapQuestItemNew_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public UISprite? _boxBackground;
    public UISprite? _targetBackground;
    public UISprite? _rewardBackground;

    /// <summary>The reward caption, whose effect colour follows the quest's type.</summary>
    public Label? _rewardLabel;

    public GameObject? _notRead;
    public GameObject? _complete;
    public GameObject? _new;
    public Label? _name;
    public Label? _objective;

    /// <summary>The target's product image and the image shown without one.</summary>
    public UISprite? _target;
    public GameObject? _defaultTarget;

    /// <summary>The event countdown.</summary>
    public UITimeLimit? _timeLimit;

    /// <summary>The six map icons: farm, beach, toy, zoo, valley, turtle.</summary>
    public UIInstallMap? _installMap;

    /// <summary>The story part, shown for main and event quests.</summary>
    public GameObject? _desc;

    public List<GoodsInfo> _rewardList = [];
    public Pastorio.Engine.UI.Button? _button;
    public Button? _descButton;
    public Button? _helpButton;
    public Button? _rewardButton;
}
