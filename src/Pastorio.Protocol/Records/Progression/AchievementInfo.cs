namespace Pastorio.Protocol;

/// <summary>Carried by the replies of GetAchievementList and RewardAchievement.</summary>
public class AchievementInfo
{
    public int AchievementNo;
    public int ActionCount;
    public int MaxActionCount;
    public int ClearTarget1;
    public int ClearTarget2;
    public int ClearTarget3;
    public int Complete;
    public int IsReward;
    public int CompleteInterval;
}
