/*
 * Sends one achievement number; the reply returns the list and reset data.
 */
namespace Pastorio.Protocol;

/// <summary>Request of RewardAchievement.</summary>
public class Request_RewardAchievement() : RequestParam<Response_RewardAchievement>(eProtocol.RewardAchievement)
{
    public int AchievementNo;
}
