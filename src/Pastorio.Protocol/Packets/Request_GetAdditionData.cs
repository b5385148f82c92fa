namespace Pastorio.Protocol;

/// <summary>Request of GetAdditionData.</summary>
public class Request_GetAdditionData() : RequestParam<Response_GetAdditionData>(eProtocol.GetAdditionData)
{
}
