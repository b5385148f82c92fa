namespace Pastorio.Protocol;

/// <summary>Request of FacebookInterlockedReward.</summary>
public class Request_FacebookInterlockedReward : RequestParam
{
    public int UserNo;
}
