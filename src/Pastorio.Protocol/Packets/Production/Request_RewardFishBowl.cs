namespace Pastorio.Protocol;

/// <summary>Request of RewardFishBowl.</summary>
public class Request_RewardFishBowl : RequestParam
{
    public int FishBowlID;
}
