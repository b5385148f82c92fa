namespace Pastorio.Protocol;

/// <summary>Request of GetTown.</summary>
public class Request_GetTown() : RequestParam<Response_GetTown>(eProtocol.GetTown)
{
}
