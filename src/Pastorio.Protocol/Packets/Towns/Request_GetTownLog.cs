namespace Pastorio.Protocol;

/// <summary>Request of GetTownLog.</summary>
public class Request_GetTownLog() : RequestParam<Response_GetTownLog>(eProtocol.GetTownLog)
{
}
