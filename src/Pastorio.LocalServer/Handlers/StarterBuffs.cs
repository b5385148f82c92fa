namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The buffs a new player starts with, on the server clock: the four beginner buffs, a town buff and a
/// gold buff that ends a minute after the start.
/// </summary>
public static class StarterBuffs
{
    public const int ShortBuff = 160001;
    public const int TownBuff = 171001;

    /// <summary>(product, buff type, seconds) of each starter buff.</summary>
    public static readonly IReadOnlyList<(int ProductNo, int BuffType, int Seconds)> Buffs =
    [
        (160017, 17, 120),
        (160018, 18, 120),
        (160019, 19, 120),
        (160020, 20, 120),
        (TownBuff, 102, 120),
        (ShortBuff, 1, 60),
    ];

    public static void Seed(PlayerShop shop, long now)
    {
        ArgumentNullException.ThrowIfNull(shop);
        foreach ((int productNo, int buffType, int seconds) in Buffs)
            shop.BoughtBuffs.Add(new BoughtBuff { ProductNo = productNo, BuffType = buffType, EndMilliseconds = now + seconds * 1000L });
    }
}
