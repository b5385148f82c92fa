/*
 * Fixes the protocol kind in the constructor, so a caller fills in only UserNo.
 */
namespace Pastorio.Protocol;

/// <summary>Request of FacebookInterlockedReward.</summary>
public class Request_FacebookInterlockedReward() : RequestParam<Response_FacebookInterlockedReward>(eProtocol.FacebookInterlockedReward)
{
    public int UserNo;
}
