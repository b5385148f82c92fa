using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// The towns a local server starts with, so that the town screens have residents to show: "Sunny Hill",
/// headed by the starter neighbour Lily, and "Top Meadow", headed by the top ranker Ivy (the towns the
/// friends window already names for them), each with residents among the fixture players, weekly and
/// daily scores, attendance and love-conversion counts. A new player whose starter role is head gets a
/// town of his own, "Clover", with three residents made for it. Every town's weekly score is its
/// residents' together.
/// </summary>
public static class StarterTowns
{
    /// <summary>A seeded resident: the fixture player, his weekly and daily score and hours since his last login.</summary>
    public sealed record Resident(SocialFixtures.Fixture Player, int WeeklyScore, int DailyScore, int LastLoginHour);

    /// <summary>A seeded town: its record (residents and weekly score filled in when seeded) and its residents, the head first.</summary>
    public sealed record Seed(Func<TownInfo> Info, IReadOnlyList<Resident> Residents);

    /// <summary>The name of the town a starter resident joins.</summary>
    public const string ResidentTownName = "Sunny Hill";

    /// <summary>The date every seeded town and resident was registered on.</summary>
    public const string SeedDate = "2026.11.02";

    public static readonly Seed SunnyHill = new(
        () => Town(ResidentTownName, "Sun, seeds and friends", 3, 4200, 172401, 172001, 12, 2, 3),
        [
            new Resident(new SocialFixtures.Fixture("~neighbour:lily", "Lily", 21), 420, 60, 1),
            new Resident(new SocialFixtures.Fixture("~follower:quinn", "Quinn", 6), 610, 80, 5),
            new Resident(new SocialFixtures.Fixture("~recommend:pia", "Pia", 9), 150, 20, 30),
        ]);

    public static readonly Seed TopMeadow = new(
        () => Town("Top Meadow", "First in every ranking", 5, 9800, 172402, 172002, 20, 3, 8),
        [
            new Resident(new SocialFixtures.Fixture("~ranker:ivy", "Ivy", 48), 900, 120, 0),
            new Resident(new SocialFixtures.Fixture("~ranker:otto", "Otto", 40), 700, 90, 3),
        ]);

    /// <summary>The head's own town; its residents are made for each head under accounts of his user number.</summary>
    public static TownInfo HeadTown() => Town("Clover", "Grow together", 2, 6000, 172401, 172002, 5, 1, 0);

    /// <summary>The residents made for a head's town (their accounts end in the head's user number).</summary>
    public static readonly IReadOnlyList<(string Name, int Lv, int WeeklyScore, int DailyScore, int LastLoginHour)> HeadTownResidents =
    [
        ("Ada", 15, 300, 40, 2),
        ("Bram", 22, 520, 70, 12),
        ("Cleo", 9, 80, 10, 50),
    ];

    /// <summary>The starter player's own weekly and daily score in a seeded town: enough for the first individual step.</summary>
    public const int StarterWeeklyScore = 120;
    public const int StarterDailyScore = 20;

    private static TownInfo Town(string name, string slogan, int lv, int totalScore, int frame, int symbol, int attendance, int attendanceLv, int loveConverts) => new()
    {
        Name = name,
        Slogan = slogan,
        Intro = slogan,
        Lv = lv,
        MissionDifficulty = 1,
        IsChangeAvailableTownDifficulty = 1,
        TownTotalScore = totalScore,
        TownUseScore = totalScore / 10,
        MaxResidentCount = 15 + 5 * lv,
        FrameProductNo = frame,
        SymbolProductNo = symbol,
        TownAttendanceCount = attendance,
        TownAttendanceLv = attendanceLv,
        MaxTownAttendanceCount = 30,
        LoveConvertCount = loveConverts,
        MaxLoveConvertCount = 10,
        NeedLoveConvertCash = 5,
        RegDate = SeedDate,
        RemainWeeklyResetSecond = TownRegistry.WeeklyResetSecond - 2 * 86400,
        RemainDailyResetSecond = TownRegistry.DailyResetSecond,
    };
}
