using Pastorio.Engine.UI;
using Button = Pastorio.Engine.UI.Button;

namespace Pastorio.UI.Screens.Progression;

/// <summary>The completion reward of the building collection popup: its frame, the goods, the taken and not-yet-released marks.</summary>
public sealed class UICollectionBuildingReward_Contents
{
    public Button? _button;
    public UISprite? _backGround;
    public GameObject? _taken;
    public GameObject? _release;
    public UISprite? _rewardImage;
    public Label? _rewardText;
}
