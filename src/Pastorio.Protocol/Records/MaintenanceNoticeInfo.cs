namespace Pastorio.Protocol;

/// <summary>A scheduled maintenance notice.</summary>
public class MaintenanceNoticeInfo
{
    public string? Contents;
    public int EndDateSecond;
}
