namespace Pastorio.UI.Screens.Town;

/// <summary>Parameters of the town level-up.</summary>
public class UIPopupLevelUpTownData : UIBaseData
{
    public UIPopupButton? _button1;
    public UIPopupButton? _button2;
}
