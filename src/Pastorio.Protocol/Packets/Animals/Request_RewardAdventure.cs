/*
 * Sends only AdventureNo, the key that Request_Adventure also uses, before the inherited fields.
 */
namespace Pastorio.Protocol;

/// <summary>Request of RewardAdventure.</summary>
public class Request_RewardAdventure() : RequestParam<Response_RewardAdventure>(eProtocol.RewardAdventure)
{
    public int AdventureNo;
}
