namespace Pastorio.Protocol;

/// <summary>Request of RewardFlatRateInapp.</summary>
public class Request_RewardFlatRateInapp() : RequestParam<Response_RewardFlatRateInapp>(eProtocol.RewardFlatRateInapp)
{
}
