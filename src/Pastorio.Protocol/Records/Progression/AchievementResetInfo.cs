namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetAchievementList and RewardAchievement.</summary>
public class AchievementResetInfo
{
    public int RemainDailyResetTime;
    public int RemainWeeklyResetTime;
}
