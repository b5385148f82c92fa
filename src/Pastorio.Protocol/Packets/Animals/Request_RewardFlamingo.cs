namespace Pastorio.Protocol;

/// <summary>Request of RewardFlamingo.</summary>
public class Request_RewardFlamingo() : RequestParam<Response_RewardFlamingo>(eProtocol.RewardFlamingo)
{
}
