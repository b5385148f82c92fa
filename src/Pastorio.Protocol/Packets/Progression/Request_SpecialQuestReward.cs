/*
 * Shares its reply type with Request_SpecialQuestChapterReward, which sends no quest number.
 */
namespace Pastorio.Protocol;

/// <summary>Request of SpecialQuestReward.</summary>
public class Request_SpecialQuestReward() : RequestParam<Response_SpecialQuestReward>(eProtocol.SpecialQuestReward)
{
    public int QuestNo;
}
