namespace Pastorio.Protocol;

/// <summary>Request of RewardSeasonRandom.</summary>
public class Request_RewardSeasonRandom() : RequestParam<Response_RewardSeasonRandom>(eProtocol.RewardSeasonRandom)
{
}
