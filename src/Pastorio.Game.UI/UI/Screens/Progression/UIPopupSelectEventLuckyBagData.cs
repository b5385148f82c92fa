namespace Pastorio.UI.Screens.Progression;

/// <summary>Parameters of the event lucky bag choice.</summary>
public class UIPopupSelectEventLuckyBagData : UIBaseData
{
    public int _needPer1;
    public int _needPer10;
    public UIPopupButton? _button1;
    public UIPopupButton? _button2;
}
