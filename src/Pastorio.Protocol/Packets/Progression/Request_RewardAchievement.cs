namespace Pastorio.Protocol;

/// <summary>Request of RewardAchievement.</summary>
public class Request_RewardAchievement : RequestParam
{
    public int AchievementNo;
}
