namespace Pastorio.UI.Screens.Animals;

/// <summary>Parameters of the hatch result.</summary>
public class UIPopupHatchObjectResultData : UIBaseData
{
    public List<GoodsBase>? _results;
    public UIPopupButton? _button;
}
