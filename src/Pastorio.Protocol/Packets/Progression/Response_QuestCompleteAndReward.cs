/*
 * Returns the quest list and refresh data with the reward, so one reply serves both, and names the
 * quest in QuestNo.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of QuestCompleteAndReward.</summary>
public class Response_QuestCompleteAndReward : ResponseParam
{
    public MemberData? MemberData;
    public List<QuestServerInfo>? QuestList;
    public QuestRefreshInfo? NextRefreshInfo;
    public QuestRewardResult? RewardData;
    public int QuestNo;
}
