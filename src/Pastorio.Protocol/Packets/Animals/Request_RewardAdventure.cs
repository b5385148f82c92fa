namespace Pastorio.Protocol;

/// <summary>Request of RewardAdventure.</summary>
public class Request_RewardAdventure : RequestParam
{
    public int AdventureNo;
}
