namespace Pastorio.UI.Screens.Animals;

/// <summary>Parameters of the nest draw result.</summary>
public class UIPopupZarirazNestResultData : UIBaseData
{
    public List<GoodsBase>? _results;
    public GoodsBase? _retryPrice;
    public UIPopupButton? _button1;
    public UIPopupButton? _button2;
}
