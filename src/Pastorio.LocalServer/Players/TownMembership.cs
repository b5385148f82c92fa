namespace Pastorio.LocalServer.Players;

/// <summary>
/// What a town keeps of one resident beside the town's own record: the day of his last attendance and his
/// streak, the mission steps he was rewarded this week, whether the town's rewards are open to him (not in
/// the week he joined), the date he joined and the hours since his last login. Cleared when he leaves.
/// </summary>
public sealed class TownMembership
{
    /// <summary>The server day (days since 1970, UTC) of the last attendance; 0 for none.</summary>
    public int AttendanceDay { get; set; }

    public int ContinuousAttendanceCount { get; set; }

    public int LastRewardMissionStepIndividual { get; set; }

    public int LastRewardMissionStepTown { get; set; }

    /// <summary>1 when the player may take the town mission's rewards, 0 in the week he joined.</summary>
    public int IsRewardGoalReset { get; set; }

    public string? RegDate { get; set; }

    public int LastLoginHour { get; set; }

    /// <summary>The love conversions the player has left; none yet means the town's allowance for a new resident.</summary>
    public int? LoveConvertCount { get; set; }

    /// <summary>The server day of a time in milliseconds.</summary>
    public static int Day(long milliseconds) => (int)(milliseconds / 86_400_000L);

    public bool IsAttendance(long now) => AttendanceDay > 0 && AttendanceDay == Day(now);

    public void Clear()
    {
        AttendanceDay = 0;
        ContinuousAttendanceCount = 0;
        LastRewardMissionStepIndividual = 0;
        LastRewardMissionStepTown = 0;
        IsRewardGoalReset = 0;
        RegDate = null;
        LastLoginHour = 0;
        LoveConvertCount = null;
    }
}
