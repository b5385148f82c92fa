namespace Pastorio.UI.Framework;

/// <summary>Parameters of the town mission information.</summary>
public class UIPopupTownMissionInfoData : UIBaseData
{
    public int _type;
}
