/*
 * Names another user field, TargetUserNo, where other requests have UserNo.
 */
namespace Pastorio.Protocol;

/// <summary>Request of RandomQuestReward.</summary>
public class Request_RandomQuestReward() : RequestParam<Response_RandomQuestReward>(eProtocol.RandomQuestReward)
{
    public int TargetUserNo;
}
