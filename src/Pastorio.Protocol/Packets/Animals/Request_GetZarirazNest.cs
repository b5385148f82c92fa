namespace Pastorio.Protocol;

/// <summary>Request of GetZarirazNest.</summary>
public class Request_GetZarirazNest() : RequestParam<Response_GetZarirazNest>(eProtocol.GetZarirazNest)
{
}
