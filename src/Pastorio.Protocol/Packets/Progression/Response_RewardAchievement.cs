/*
 * Adds member data and the reward to the achievement list and reset data of
 * Response_GetAchievementList.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of RewardAchievement.</summary>
public class Response_RewardAchievement : ResponseParam
{
    public AchievementResetInfo? ResetInfo;
    public List<AchievementInfo>? AchievementList;
    public MemberData? MemberData;
    public AchievementRewardInfo? RewardData;
}
