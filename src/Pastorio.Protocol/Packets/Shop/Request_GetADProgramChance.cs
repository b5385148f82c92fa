namespace Pastorio.Protocol;

/// <summary>Request of GetADProgramChance.</summary>
public class Request_GetADProgramChance() : RequestParam<Response_GetADProgramChance>(eProtocol.GetADProgramChance)
{
}
