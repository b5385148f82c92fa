namespace Pastorio.UI.Screens.Progression;

/// <summary>Parameters of the lucky bag reward list.</summary>
public class UIPopupLuckyBagRewardListData : UIBaseData
{
    public bool _isEventLuckyBag;
}
