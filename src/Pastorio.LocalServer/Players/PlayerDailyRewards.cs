using System.Text.Json.Serialization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>The player's once-a-day rewards, counted in days of the server clock, and the gift house's gifts.</summary>
[JsonObjectCreationHandling(JsonObjectCreationHandling.Populate)]
public sealed class PlayerDailyRewards
{
    /// <summary>The days of the current daily-bonus round already taken.</summary>
    public int DailyBonusTaken { get; set; }

    /// <summary>The server day the daily bonus was last taken on; −1 before the first.</summary>
    public long DailyBonusLastDay { get; set; } = -1;

    /// <summary>Today's attendance day of the programme, counted once per server day.</summary>
    public int AttendanceCount { get; set; }

    /// <summary>The server day the attendance was last counted on; −1 before the first.</summary>
    public long AttendanceLastDay { get; set; } = -1;

    /// <summary>How many normal lucky bags the player has opened; it seeds the next draws.</summary>
    public int LuckyBagCount { get; set; }

    /// <summary>The gift house's gifts, one per level threshold, with their taken marks.</summary>
    public List<GiftHouseInfo> Gifts { get; } = [];

    /// <summary>The day of the server clock a time in milliseconds falls on.</summary>
    public static long DayOf(long milliseconds) => milliseconds / 86_400_000L;
}
