using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// What a new player has gathered for the collection book: the animals that register the first animal
/// collection wholly and the two others in part (the legend ram comes with the inventory), a second dish,
/// and object collections and egg decorations registered in part.
/// </summary>
internal static class StarterCollections
{
    /// <summary>The registered animals beside the chicken and the legend ram, with their mastery levels.</summary>
    public static readonly IReadOnlyList<(int AnimalNo, int Lv)> Animals = [(10004, 1), (10006, 3), (10007, 2), (10003, 1), (10101, 1)];

    public const int SecondDish = 110021;
    public static readonly IReadOnlyList<int> Objects = [20001, 22003, 20201, 20202];
    public static readonly IReadOnlyList<int> EggDecorations = [130001, 130002, 130003];

    public static void Seed(PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(player);
        foreach ((int animalNo, int lv) in Animals)
            player.Mastery.Animals.Add(new AnimalMasteryInfo { AnimalNo = animalNo, Lv = lv, CurLvExp = lv, MaxLvExp = Handlers.MasteryCoinHandlers.PointsPerLevel * lv });
        player.Mastery.Cooking.Add(new CookingMasteryInfo { CookingNo = SecondDish, Lv = 2, CurLvExp = 1, MaxLvExp = Handlers.InventoryHandlers.CookingPointsPerLevel });
        player.Progress.RegisterObjects([.. Objects]);
        player.Progress.RegisterEggDecorations([.. EggDecorations]);
    }
}
