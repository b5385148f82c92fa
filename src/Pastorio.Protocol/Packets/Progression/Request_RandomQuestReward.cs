namespace Pastorio.Protocol;

/// <summary>Request of RandomQuestReward.</summary>
public class Request_RandomQuestReward : RequestParam
{
    public int TargetUserNo;
}
