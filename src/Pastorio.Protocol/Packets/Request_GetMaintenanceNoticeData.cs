namespace Pastorio.Protocol;

/// <summary>Request of GetMaintenanceNoticeData.</summary>
public class Request_GetMaintenanceNoticeData() : RequestParam<Response_GetMaintenanceNoticeData>(eProtocol.GetMaintenanceNoticeData)
{
}
