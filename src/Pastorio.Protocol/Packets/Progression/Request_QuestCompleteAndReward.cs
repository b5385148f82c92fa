namespace Pastorio.Protocol;

/// <summary>Request of QuestCompleteAndReward.</summary>
public class Request_QuestCompleteAndReward : RequestParam
{
    public int QuestNo;
}
