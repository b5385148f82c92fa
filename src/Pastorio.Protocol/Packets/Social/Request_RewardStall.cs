namespace Pastorio.Protocol;

/// <summary>Request of RewardStall.</summary>
public class Request_RewardStall : RequestParam
{
    public int StallIDX;
}
