namespace Pastorio.UI.Screens.Progression;

/// <summary>The notice of a mastery level's reward.</summary>
public class UIPopupRewardMasteryData : UIPopupNonFunctionData
{
    public MasteryRewardInfo? _rewardInfo;
}
