/*
 * Keeps the player's point counters beside their maximums as plain fields, which SetUserPoint
 * overwrites together from one member record.
 */
namespace Pastorio.State;

/// <summary>The player's point counters, copied by name from the member record.</summary>
public class UserPoint
{
    public int SanctumPoint;
    public int MaxSanctumPoint;
    public int TotalFriendCount;
    public int MaxFriendCount;
    public int GoldMarkCount;
    public int MaxGoldMarkCount;
    public int AchievementScore;
    public int MaxAchievementScore;

    public void SetUserPoint(MemberData data)
    {
        // A null record throws before the first field is written, so the earlier counters stay
        // whole. Values are copied as they come, without limiting a counter to its maximum.
        ArgumentNullException.ThrowIfNull(data);
        SanctumPoint = data.SanctumPoint;
        MaxSanctumPoint = data.MaxSanctumPoint;
        TotalFriendCount = data.TotalFriendCount;
        MaxFriendCount = data.MaxFriendCount;
        GoldMarkCount = data.GoldMarkCount;
        MaxGoldMarkCount = data.MaxGoldMarkCount;
        AchievementScore = data.AchievementScore;
        MaxAchievementScore = data.MaxAchievementScore;
    }
}
