/*
 * Claims the reward of one stall entry, picked by its StallIDX.
 */
namespace Pastorio.Protocol;

/// <summary>Request of RewardStall.</summary>
public class Request_RewardStall() : RequestParam<Response_RewardStall>(eProtocol.RewardStall)
{
    public int StallIDX;
}
