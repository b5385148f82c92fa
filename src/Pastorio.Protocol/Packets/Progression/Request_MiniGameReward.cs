namespace Pastorio.Protocol;

/// <summary>Request of MiniGameReward.</summary>
public class Request_MiniGameReward : RequestParam
{
    public int AnimalNo;
}
