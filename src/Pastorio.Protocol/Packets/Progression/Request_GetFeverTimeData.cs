namespace Pastorio.Protocol;

/// <summary>Request of GetFeverTimeData.</summary>
public class Request_GetFeverTimeData() : RequestParam<Response_GetFeverTimeData>(eProtocol.GetFeverTimeData)
{
}
