/*
 * Carries the achievement list with one AchievementResetInfo for the list as a whole.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetAchievementList.</summary>
public class Response_GetAchievementList : ResponseParam
{
    public List<AchievementInfo>? AchievementList;
    public AchievementResetInfo? ResetInfo;
}
