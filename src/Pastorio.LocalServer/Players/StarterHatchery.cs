using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// What a new player brings to the egg hatchery: the egg mileage record at the start of its first round, a
/// running fever window for the chicken egg, and held eggs the hatchery does not sell (three, two, twelve
/// and one of the eggs 14077 to 14080), so the hatchery lists them after its eggs on sale and a hatch can
/// take its full ten.
/// </summary>
internal static class StarterHatchery
{
    public const int MeadowEgg = 14077, MudEgg = 14078, PastureEgg = 14079, SilverEgg = 14080;

    public static List<InvenAmountInfo> Eggs() =>
    [
        new() { ProductNo = MeadowEgg, Amount = 3 },
        new() { ProductNo = MudEgg, Amount = 2 },
        new() { ProductNo = PastureEgg, Amount = 12 },
        new() { ProductNo = SilverEgg, Amount = 1 },
    ];

    /// <summary>The egg the starter fever window is for (the chicken egg), and how long the window lasts.</summary>
    public const int FeverEgg = 10901;
    public const long FeverMilliseconds = 30L * 86_400_000;

    /// <summary>The mileage record, a fever window for the chicken egg from <paramref name="now"/> (it shows the main menu's egg button), and the held eggs.</summary>
    public static void Seed(PlayerState player, long now)
    {
        ArgumentNullException.ThrowIfNull(player);
        HatcheryHandlers.SeedMileage(player);
        lock (player.Shop)
        {
            player.Shop.Fever = new FeverTimeData { ProductNo = FeverEgg };
            player.Shop.FeverEndMilliseconds = now + FeverMilliseconds;
        }
        lock (player.Farm.Lock)
        {
            foreach (InvenAmountInfo egg in Eggs())
            {
                egg.InventoryID = player.Farm.NextInventoryId();
                player.Farm.Inventory.Add(egg);
            }
        }
    }
}
