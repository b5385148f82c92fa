namespace Pastorio.UI.Framework;

/// <summary>Parameters of the single-reward popup.</summary>
public class UIPopupRewardData : UIBaseData
{
    public GoodsBase? _goods;
    public UIPopupButton? _button;
}
