using Pastorio.Protocol;

namespace Pastorio.LocalServer.Players;

/// <summary>
/// What a new player holds in the inventory besides the farm's stored decorations: one or more of every
/// kind the inventory screens list, sort and tell apart, and the masteries that make the legend animal and
/// one dish registered while the cow, the valley seed and the other dish are not.
/// </summary>
internal static class StarterInventory
{
    public const int SpottedEgg = 10902;
    public const int Cow = 10002;
    public const int GoldenRam = 10103;
    public const int ChickenEgg = 10901;
    public const int MoonMelonSeed = 10916;
    public const int SparkleEffect = 68001;
    public const int Dairy = 20202;
    public const int StoneWall = 20270;
    public const int GardenStatue = 20271;
    public const int ShellPath = 20272;
    public const int ToyDrum = 20273;
    public const int ZooPathTile = 20274;
    public const int FriendshipTotem = 20275;
    public const int AllMapsFlowerBed = 20961;
    public const int FestivalCoin = 20278;
    public const int GoldCoinPouch = 20279;
    public const int Flour = 100001;
    public const int Sugar = 100002;
    public const int Milk = 100003;
    public const int Cinnamon = 101001;
    public const int Vanilla = 101002;
    public const int Pancake = 110006;
    public const int ApplePie = 110016;
    public const int PancakeRecipe = 120006;
    public const int AnimalGiftBox = 240006;
    public const int TownGiftBox = 240016;
    public const int LuckyClover = 230006;

    /// <summary>
    /// The held stacks: an egg the shop tags as an event product, an unregistered cow, a registered legend
    /// ram, chicken eggs, a valley seed and an effect; a production building, a wall, a statue, a
    /// sea path, a toy, a zoo tile, a totem needing more animal points than a new player has and a flower bed
    /// for every map; an event coin and gold coins; ingredients, two spices, two dishes and a recipe book; a gift box
    /// holding a sheep, one of town score, and a buff item. (The farm's stored decorations add one over its
    /// count limit, one above the starter level and one for the beach only.)
    /// </summary>
    public static List<InvenAmountInfo> Items() =>
    [
        new() { ProductNo = SpottedEgg, Amount = 1 },
        new() { ProductNo = Cow, Amount = 2 },
        new() { ProductNo = GoldenRam, Amount = 1 },
        new() { ProductNo = ChickenEgg, Amount = 2 },
        new() { ProductNo = MoonMelonSeed, Amount = 1 },
        new() { ProductNo = SparkleEffect, Amount = 1 },
        new() { ProductNo = Dairy, Amount = 1 },
        new() { ProductNo = StoneWall, Amount = 20 },
        new() { ProductNo = GardenStatue, Amount = 1 },
        new() { ProductNo = ShellPath, Amount = 10 },
        new() { ProductNo = ToyDrum, Amount = 1 },
        new() { ProductNo = ZooPathTile, Amount = 12 },
        new() { ProductNo = FriendshipTotem, Amount = 1 },
        new() { ProductNo = AllMapsFlowerBed, Amount = 2 },
        new() { ProductNo = FestivalCoin, Amount = 4 },
        new() { ProductNo = GoldCoinPouch, Amount = 5 },
        new() { ProductNo = Flour, Amount = 10 },
        new() { ProductNo = Sugar, Amount = 5 },
        new() { ProductNo = Milk, Amount = 6 },
        new() { ProductNo = Cinnamon, Amount = 3 },
        new() { ProductNo = Vanilla, Amount = 1 },
        new() { ProductNo = Pancake, Amount = 5 },
        new() { ProductNo = ApplePie, Amount = 2 },
        new() { ProductNo = PancakeRecipe, Amount = 1 },
        new() { ProductNo = AnimalGiftBox, Amount = 1 },
        new() { ProductNo = TownGiftBox, Amount = 1 },
        new() { ProductNo = LuckyClover, Amount = 2 },
    ];

    /// <summary>Adds the stacks under fresh inventory ids, and the masteries of the ram and the pancake.</summary>
    public static void Seed(PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(player);
        lock (player.Farm.Lock)
        {
            foreach (InvenAmountInfo item in Items())
            {
                item.InventoryID = player.Farm.NextInventoryId();
                player.Farm.Inventory.Add(item);
            }
        }
        player.Mastery.Animals.Add(new AnimalMasteryInfo { AnimalNo = GoldenRam, Lv = 1, CurLvExp = 0, MaxLvExp = MasteryCoinHandlers.PointsPerLevel });
        player.Mastery.Cooking.Add(new CookingMasteryInfo { CookingNo = Pancake, Lv = 1, CurLvExp = 0, MaxLvExp = InventoryHandlers.CookingPointsPerLevel });
    }
}
