/*
 * Sends the same single field as Request_PurifyCoral, but under kind RewardFishBowl.
 */
namespace Pastorio.Protocol;

/// <summary>Request of RewardFishBowl.</summary>
public class Request_RewardFishBowl() : RequestParam<Response_RewardFishBowl>(eProtocol.RewardFishBowl)
{
    public int FishBowlID;
}
