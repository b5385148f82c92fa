/*
 * Sends an animal number; the reply carries that kind's mastery and reward.
 */
namespace Pastorio.Protocol;

/// <summary>Request of MiniGameReward.</summary>
public class Request_MiniGameReward() : RequestParam<Response_MiniGameReward>(eProtocol.MiniGameReward)
{
    public int AnimalNo;
}
