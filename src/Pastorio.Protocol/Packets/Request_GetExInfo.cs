namespace Pastorio.Protocol;

/// <summary>Request of GetExInfo.</summary>
public class Request_GetExInfo() : RequestParam<Response_GetExInfo>(eProtocol.GetExInfo)
{
}
