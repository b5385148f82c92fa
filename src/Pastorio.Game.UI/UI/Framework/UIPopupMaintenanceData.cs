namespace Pastorio.UI.Framework;

/// <summary>Parameters of the maintenance popup: the notice in _message.</summary>
public class UIPopupMaintenanceData : UIBaseData
{
    /// <summary>Seconds until the maintenance ends.</summary>
    public int _interval;
}
