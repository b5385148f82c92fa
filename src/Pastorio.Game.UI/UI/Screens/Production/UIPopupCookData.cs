namespace Pastorio.UI.Screens.Production;

/// <summary>Parameters of a cooking reward, with the cooking mastery reward it came with.</summary>
public class UIPopupCookData : UIPopupRewardData
{
    public CookingMasteryRewardInfo? _rewardInfo;
}
