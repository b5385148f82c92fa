/*
 * Holds one maintenance notice, typed MaintenanceChatInfo rather than MaintenanceNoticeInfo.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetMaintenanceNoticeData.</summary>
public class Response_GetMaintenanceNoticeData : ResponseParam
{
    public MaintenanceChatInfo? MaintenanceNoticeData;
}
