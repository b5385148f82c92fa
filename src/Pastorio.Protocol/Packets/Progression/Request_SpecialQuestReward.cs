namespace Pastorio.Protocol;

/// <summary>Request of SpecialQuestReward.</summary>
public class Request_SpecialQuestReward : RequestParam
{
    public int QuestNo;
}
