namespace Pastorio.UI.Screens.Production;

/// <summary>Parameters of the spice choice of cooking.</summary>
public class UIPopupSelectCookSpiceData : UIBaseData
{
    public int _selectSpiceNo;
    public int _makeAmount;
    public Action<UIBaseData>? _action;
}
