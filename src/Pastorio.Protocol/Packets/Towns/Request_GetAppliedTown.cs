namespace Pastorio.Protocol;

/// <summary>Request of GetAppliedTown.</summary>
public class Request_GetAppliedTown : RequestParam
{
}
