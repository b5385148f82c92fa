namespace Pastorio.Protocol;

/// <summary>Request of RewardGoddessGiftAll.</summary>
public class Request_RewardGoddessGiftAll() : RequestParam<Response_RewardGoddessGiftAll>(eProtocol.RewardGoddessGiftAll)
{
}
