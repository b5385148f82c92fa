namespace Pastorio.Protocol;

/// <summary>Request of RewardGoddessGift.</summary>
public class Request_RewardGoddessGift : RequestParam
{
}
