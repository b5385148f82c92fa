namespace Pastorio.Protocol;

/// <summary>Request of SpecialQuestChapterReward.</summary>
public class Request_SpecialQuestChapterReward() : RequestParam<Response_SpecialQuestReward>(eProtocol.SpecialQuestChapterReward)
{
}
