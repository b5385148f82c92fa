/*
 * Groups the daily bonus count and list with a refresh interval, a random quest and attendance
 * rewards.
 */
namespace Pastorio.Protocol;

/// <summary>Reply of GetAdditionData.</summary>
public class Response_GetAdditionData : ResponseParam
{
    public int DailyBonusCount;
    public List<DailyBonusData>? DailyBonusData;
    public int RefreshInterval;
    public RandomQuest? RandomQuest;
    public List<AttendanceReward>? AttendanceReward;
}
