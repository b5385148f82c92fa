namespace Pastorio.UI.Screens.Progression;

/// <summary>Parameters of the list of mastery rewards.</summary>
public class UIPopupRewardMasteryListData : UIBaseData
{
    public List<MasteryRewardInfo>? _rewardInfoList;
    public UIPopupButton? _button;
}
