namespace Pastorio.UI.Framework;

/// <summary>Parameters of the reward list and the get-reward popup.</summary>
public class UIPopupRewardListData : UIBaseData
{
    public List<GoodsBase>? _rewards;
    public UIPopupButton? _button;
}
