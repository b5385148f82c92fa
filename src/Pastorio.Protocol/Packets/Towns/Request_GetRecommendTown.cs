namespace Pastorio.Protocol;

/// <summary>Request of GetRecommendTown.</summary>
public class Request_GetRecommendTown() : RequestParam<Response_GetRecommendTown>(eProtocol.GetRecommendTown)
{
}
