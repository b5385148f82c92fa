namespace Pastorio.Protocol;

/// <summary>Request of GetSeedMastery (declared; the client never sends the kind).</summary>
public class Request_GetSeedMastery() : RequestParam<Response_GetSeedMastery>(eProtocol.GetSeedMastery)
{
}
