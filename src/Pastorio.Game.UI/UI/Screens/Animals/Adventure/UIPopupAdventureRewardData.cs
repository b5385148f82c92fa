/*
 * Carries the returned team, the mastery experience and the goods won from a collected adventure
 * to the reward popup.
 */
namespace Pastorio.UI.Screens.Animals.Adventure;

/// <summary>Parameters of the adventure reward.</summary>
public class UIPopupAdventureRewardData : UIBaseData
{
    public int _animal1;
    public int _animal2;
    public int _animal3;
    public int _masteryExp;
    public UIPopupButton? _button;
    public GoodsBase? _reward;
}
