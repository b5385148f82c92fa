using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The rewarded adverts every new player of the local server starts with: five adverts of each of the nine
/// advert reward kinds, none watched, and the advert television switched on, with nothing to wait for and
/// two programmes whose rewards are open.
/// </summary>
internal static class StarterAdverts
{
    /// <summary>Adverts of one reward kind a player may watch.</summary>
    public const int MaxCount = 5;

    /// <summary>The advert reward kinds (there is no 1003).</summary>
    public static readonly IReadOnlyList<int> Kinds = [1000, 1001, 1002, 1004, 1005, 1006, 1007, 1008, 1009];

    /// <summary>Seconds left of each starter programme, and until the television's picture is adjusted.</summary>
    public const int ProgramSeconds = 24 * 60 * 60, AdjustmentSeconds = 60 * 60;

    public static ADProgramData Television() => new() { IsAvailable = 1, Delay = 0, Interval = AdjustmentSeconds, Switch = 1 };

    /// <summary>A programme paying 500 gold (goods code 1) and one paying 5 love (goods code 3).</summary>
    public static List<ADProgramInfo> Programs() =>
    [
        new() { ProgramNo = 1, Reward = 1, RewardAmount = 500, EndDate = ProgramSeconds },
        new() { ProgramNo = 2, Reward = 3, RewardAmount = 5, EndDate = ProgramSeconds },
    ];

    public static void Seed(PlayerShop shop)
    {
        ArgumentNullException.ThrowIfNull(shop);
        foreach (int kind in Kinds) shop.AdChances.Add(new ADChanceInfo { ActionType = kind, ActionCount = 0, MaxCount = MaxCount });
        shop.AdProgram = Television();
        shop.AdPrograms.AddRange(Programs());
    }
}
