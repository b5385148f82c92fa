using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>
/// A ladder row's widgets: the step number, the background and separator, the step part (the normal reward,
/// the three special rewards, the claim button with its coin price, the buy-the-pass button) and the random
/// part (its button with the coin price).
/// </summary>
public class UIWrapSeasonPassStepItem_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Label? _step;
    public UISprite? _backGround;
    public GameObject? _line;
    public GameObject? _fixed;
    public GameObject? _random;
    public UIWrapSeasonPassStepItem.SeasonPassStepRewardInfo _reward = new();
    public List<UIWrapSeasonPassStepItem.SeasonPassStepRewardInfo> _spcialRewards = [];
    public UIContentsBase.Button _normal = new();
    public UIContentsBase.Button _spcial = new();
    public UIContentsBase.Button _additional = new();
}
