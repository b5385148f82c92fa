namespace Pastorio.UI.Screens.Town;

/// <summary>Parameters of the town mission information.</summary>
public class UIPopupTownMissionInfoData : UIBaseData
{
    public int _type;
}
