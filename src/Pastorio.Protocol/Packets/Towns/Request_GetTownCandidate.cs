namespace Pastorio.Protocol;

/// <summary>Request of GetTownCandidate.</summary>
public class Request_GetTownCandidate() : RequestParam<Response_GetTownCandidate>(eProtocol.GetTownCandidate)
{
}
