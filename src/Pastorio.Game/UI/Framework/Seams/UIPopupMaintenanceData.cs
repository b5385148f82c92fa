namespace Pastorio.UI.Framework;

/// <summary>Parameters of the maintenance popup: <see cref="UIBaseData._message"/> holds the notice.</summary>
public class UIPopupMaintenanceData : UIBaseData
{
    /// <summary>Seconds until the maintenance ends.</summary>
    public int _interval;
}
