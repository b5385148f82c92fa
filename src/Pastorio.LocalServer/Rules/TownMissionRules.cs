using Pastorio.Content.Building;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Rules;

/// <summary>
/// The rules of the town's coupon goals and love conversions: the goal rows of each mission difficulty,
/// the conversion rows of the animal kinds, the week in which the head may change the difficulty (once a
/// week), and what a player's view of the town record shows of them.
/// </summary>
public static class TownMissionRules
{
    /// <summary>The love conversions a founded town gives each resident, and the premium price of one more.</summary>
    public const int NewTownLoveConverts = 10;
    public const int LoveConvertCash = 5;

    /// <summary>An animal's love right after its conversion.</summary>
    public const int ConvertedHappiness = 0;

    private static readonly Lazy<Dictionary<int, TableRows.Row>> Goals = new(() => Table("TownMissionGoalData").ToDictionary("MissionDifficulty", static r => r));

    private static readonly Lazy<Dictionary<int, TableRows.Row>> Converts = new(() => Table("AnimalLoveConvertData").ToDictionary("AnimalNo", static r => r));

    private static TableRows Table(string name)
    {
        string? root = ContentBuilder.FindContentRoot(AppContext.BaseDirectory);
        return TableRows.Read(Path.Combine(root ?? AppContext.BaseDirectory, "tables", name + ".json"), name);
    }

    /// <summary>The goal row of a difficulty, or none.</summary>
    internal static TableRows.Row? Goal(int difficulty) => Goals.Value.TryGetValue(difficulty, out TableRows.Row row) ? row : null;

    /// <summary>The conversion row of an animal kind, or none.</summary>
    internal static TableRows.Row? Convert(int animalNo) => Converts.Value.TryGetValue(animalNo, out TableRows.Row row) ? row : null;

    /// <summary>The week of a time in milliseconds, counted from 1 (weeks begin on Mondays at 00:00 UTC, as the weekly reset).</summary>
    public static int Week(long now)
    {
        const long Day = 86_400_000L;
        return (int)((now - 4 * Day) / (7 * Day)) + 1;
    }

    public static bool IsChangeAvailable(ServerTown town, long now)
    {
        ArgumentNullException.ThrowIfNull(town);
        return town.DifficultyChangeWeek != Week(now);
    }

    /// <summary>The love conversions the player has left in his town.</summary>
    public static int ConvertsLeft(ServerTown town, PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(town);
        ArgumentNullException.ThrowIfNull(player);
        return player.Social.Membership.LoveConvertCount ?? town.Info.LoveConvertCount;
    }

    /// <summary>The player's view of the goals: whether the town's weekly and his own daily goal of the difficulty are reached, whether the difficulty may change now, and his conversions left.</summary>
    public static void Fill(TownInfo info, ServerTown town, PlayerState player, long now)
    {
        ArgumentNullException.ThrowIfNull(info);
        ArgumentNullException.ThrowIfNull(town);
        ArgumentNullException.ThrowIfNull(player);
        TableRows.Row? goal = Goal(town.Info.MissionDifficulty);
        int weekly = goal?.Int("WeeklyTownGoalPoint") ?? 0;
        int daily = goal?.Int("DailyIndivisualGoalPoint") ?? 0;
        info.IsWeeklyGoalComplete = weekly > 0 && town.Info.TownWeeklyScore >= weekly ? 1 : 0;
        info.IsDailyGoalComplete = daily > 0 && player.Social.DailyScore >= daily ? 1 : 0;
        if (now > 0) info.IsChangeAvailableTownDifficulty = IsChangeAvailable(town, now) ? 1 : 0;
        info.LoveConvertCount = ConvertsLeft(town, player);
    }
}
