using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Progression;

/// <summary>A step reward slot of a collection's panel: the reward object (or the empty mark) and the taken mark.</summary>
public class UICollectionReward_Contents : UIContentsBase
{
    public Pastorio.Engine.UI.Button? _button;
    public Label? _buttonLabel;
    public GameObject? _empty;
    public GameObject? _taken;
    public UISprite? _rewardObject;
    public GameObject? _rewardGoods;
}
