namespace Pastorio.Protocol;

/// <summary>Request of GetRankings.</summary>
public class Request_GetRankings() : RequestParam<Response_GetRankings>(eProtocol.GetRankings)
{
}
