namespace Pastorio.Protocol;

/// <summary>Request of GetAppliedTown.</summary>
public class Request_GetAppliedTown() : RequestParam<Response_GetAppliedTown>(eProtocol.GetAppliedTown)
{
}
