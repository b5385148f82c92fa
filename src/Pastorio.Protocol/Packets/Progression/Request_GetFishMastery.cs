namespace Pastorio.Protocol;

/// <summary>Request of GetFishMastery.</summary>
public class Request_GetFishMastery() : RequestParam<Response_GetFishMastery>(eProtocol.GetFishMastery)
{
}
