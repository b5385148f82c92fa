namespace Pastorio.UI.Screens.Town;

/// <summary>Parameters of the town mission choice.</summary>
public class UIPopupSelectTownMissionData : UIBaseData
{
    public UIPopupButton? _button1;
    public UIPopupButton? _button2;
}
