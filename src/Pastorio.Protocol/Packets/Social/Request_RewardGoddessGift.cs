namespace Pastorio.Protocol;

/// <summary>Request of RewardGoddessGift.</summary>
public class Request_RewardGoddessGift() : RequestParam<Response_RewardGoddessGift>(eProtocol.RewardGoddessGift)
{
}
