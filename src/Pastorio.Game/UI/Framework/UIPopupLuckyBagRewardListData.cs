namespace Pastorio.UI.Framework;

/// <summary>Parameters of the lucky bag reward list.</summary>
public class UIPopupLuckyBagRewardListData : UIBaseData
{
    public bool _isEventLuckyBag;
}
