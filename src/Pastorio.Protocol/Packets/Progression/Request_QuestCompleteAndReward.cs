/*
 * Sends one quest number; the reply brings the quest list and the reward.
 */
namespace Pastorio.Protocol;

/// <summary>Request of QuestCompleteAndReward.</summary>
public class Request_QuestCompleteAndReward() : RequestParam<Response_QuestCompleteAndReward>(eProtocol.QuestCompleteAndReward)
{
    public int QuestNo;
}
