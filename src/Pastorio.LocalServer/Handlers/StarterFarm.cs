using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The farm every new player of the local server starts with, on the main map: the home, seven crop plots
/// (empty, sown, growing, ripe and rotten), a greenhouse keeping two more, a production building, an animal storage barn, fences, an invisible fence, a road, a flower bed,
/// the magic and dream trees, one building of each feature kind (shop, toy factory, breeding, gift and adventure
/// houses, flowerpot, guest book, fountain, rest room, stall), stored decorations and five animals: three ready to
/// be fed (the two chickens grown and full of love, so they can be bred; the cow a baby), one carrying love the neighbour
/// left, and a locked talking pig still growing. Ids are fixed; the player store puts a copy in each new player's
/// <see cref="PlayerFarm"/>, which every reply about the farm then reads. Every new player also has the
/// neighbour as a friend: a second player of the store whose farm has animals waiting for the player's
/// love and one carrying love from another friend.
/// </summary>
internal static class StarterFarm
{
    public const int FarmMap = PlayerFarm.MainMapNo;

    /// <summary>The neighbour's user number, below the numbers handed out to players (1 is the game master).</summary>
    public const int NeighbourUserNo = 2;

    public const string NeighbourName = "Rosa";

    /// <summary>The account the neighbour is kept under; no platform account has this id.</summary>
    public const string NeighbourAccount = "starter-neighbour";

    /// <summary>The friend of the neighbour whose love waits on one of the neighbour's animals.</summary>
    public const int OtherFriendUserNo = 3;

    public const string OtherFriendName = "Basil";

    public static List<BuildingData> Buildings() =>
    [
        new() { BuildingID = 1, BuildingNo = 20001, Lv = 1, PosX = 16 * 20, PosY = 16 * 20 },
        new() { BuildingID = 2, BuildingNo = 22003, Lv = 1, PosX = 16 * 14, PosY = 16 * 24 },
        new() { BuildingID = 3, BuildingNo = 22003, Lv = 1, PosX = 16 * 16, PosY = 16 * 24 },
        new() { BuildingID = 4, BuildingNo = 22003, Lv = 1, PosX = 16 * 18, PosY = 16 * 24 },
        new() { BuildingID = 5, BuildingNo = 20201, Lv = 1, PosX = 16 * 24, PosY = 16 * 18 },
        new() { BuildingID = 6, BuildingNo = 20101, Lv = 1, PosX = 16 * 26, PosY = 16 * 22 },
        new() { BuildingID = 10, BuildingNo = 23001, Lv = 1, PosX = 16 * 20, PosY = 16 * 12 },
        new() { BuildingID = 11, BuildingNo = 23001, Lv = 1, PosX = 16 * 21, PosY = 16 * 12 },
        new() { BuildingID = 12, BuildingNo = 23001, Lv = 1, PosX = 16 * 22, PosY = 16 * 12 },
        new() { BuildingID = 13, BuildingNo = 23002, Lv = 1, PosX = 16 * 23, PosY = 16 * 12 },
        new() { BuildingID = 14, BuildingNo = 23101, Lv = 1, PosX = 16 * 20, PosY = 16 * 11 },
        new() { BuildingID = 15, BuildingNo = 23201, Lv = 1, PosX = 16 * 27, PosY = 16 * 16 },
        new() { BuildingID = MagicTreeID, BuildingNo = 20301, Lv = 1, PosX = 16 * 28, PosY = 16 * 14 },
        new() { BuildingID = DreamTreeID, BuildingNo = 20302, Lv = 1, PosX = 16 * 25, PosY = 16 * 14, ProduceInterval = 120 },
        new() { BuildingID = 23, BuildingNo = 20401, Lv = 1, PosX = 16 * 12, PosY = 16 * 26 },
        new() { BuildingID = 24, BuildingNo = 20402, Lv = 1, PosX = 16 * 14, PosY = 16 * 27 },
        new() { BuildingID = 25, BuildingNo = 20403, Lv = 1, PosX = 16 * 16, PosY = 16 * 27 },
        new() { BuildingID = 26, BuildingNo = 20404, Lv = 1, PosX = 16 * 18, PosY = 16 * 27 },
        new() { BuildingID = 27, BuildingNo = 20405, Lv = 1, PosX = 16 * 20, PosY = 16 * 26 },
        new() { BuildingID = 28, BuildingNo = 20406, Lv = 1, PosX = 16 * 23, PosY = 16 * 24 },
        new() { BuildingID = 29, BuildingNo = 20407, Lv = 1, PosX = 16 * 24, PosY = 16 * 24 },
        new() { BuildingID = 30, BuildingNo = 20408, Lv = 1, PosX = 16 * 30, PosY = 16 * 18 },
        new() { BuildingID = 31, BuildingNo = 20409, Lv = 1, PosX = 16 * 28, PosY = 16 * 20 },
        new() { BuildingID = 32, BuildingNo = 20410, Lv = 1, PosX = 16 * 28, PosY = 16 * 17 },
        new() { BuildingID = EmptyPlotID, BuildingNo = 22003, Lv = 1, PosX = 16 * 12, PosY = 16 * 24 },
        new() { BuildingID = GrowingPlotID, BuildingNo = 22003, Lv = 1, PosX = 16 * 14, PosY = 16 * 22 },
        new() { BuildingID = RipePlotID, BuildingNo = 22003, Lv = 1, PosX = 16 * 16, PosY = 16 * 22 },
        new() { BuildingID = RottenPlotID, BuildingNo = 22003, Lv = 1, PosX = 16 * 18, PosY = 16 * 22 },
        // at the front left, below the band of grass the window shows above the buildings
        new() { BuildingID = GreenHouseID, BuildingNo = 20208, Lv = 1, PosX = 16 * 16, PosY = 16 * 30 },
        // kept in the greenhouse, off the field: no position of their own
        new() { BuildingID = StoredRipePlotID, BuildingNo = 22003, Lv = 1 },
        new() { BuildingID = StoredGrowingPlotID, BuildingNo = 22003, Lv = 1 },
    ];

    /// <summary>
    /// The ids of the plots beside the first three and of the greenhouse with its two stored plots.
    /// </summary>
    public const int EmptyPlotID = 41;

    public const int GrowingPlotID = 42;

    public const int RipePlotID = 43;

    public const int RottenPlotID = 44;

    public const int GreenHouseID = 45;

    public const int StoredRipePlotID = 46;

    public const int StoredGrowingPlotID = 47;

    /// <summary>
    /// The stored decorations of a new player: two that may be placed (benches and fences), a flower bed whose
    /// one allowed copy already stands on the farm, a lantern above the starter level, a palm for the beach
    /// map and a gold coin.
    /// </summary>
    public static List<InvenAmountInfo> Inventory() =>
    [
        new() { InventoryID = 1, ProductNo = 23204, Amount = 2 },
        new() { InventoryID = 2, ProductNo = 23001, Amount = 1234 },
        new() { InventoryID = 3, ProductNo = 23201, Amount = 1 },
        new() { InventoryID = 4, ProductNo = 23202, Amount = 1 },
        new() { InventoryID = 5, ProductNo = 23205, Amount = 1 },
        new() { InventoryID = 6, ProductNo = 29101, Amount = 3 },
    ];

    /// <summary>The ids of the starter magic tree (its timed product ready, a yield waiting) and dream tree (counting, its yield not yet due).</summary>
    public const int MagicTreeID = 21;

    public const int DreamTreeID = 22;

    /// <summary>The flowerpot's gold per refill, and the gold it refills up to.</summary>
    public const int RefillGold = 500, MaxRefillGold = 20000;

    /// <summary>The trees' records (the magic tree's yield due, the dream tree's not yet) and the flowerpot ready to refill.</summary>
    private static void SeedFeatures(PlayerFarm farm)
    {
        farm.MagicTrees[MagicTreeID] = new MagicTreeInfo { BuildingID = MagicTreeID, YieldPoint = 5, ConsumeGold = 100 };
        farm.DreamTrees[DreamTreeID] = new DreamTreeInfo { BuildingID = DreamTreeID, WateringPoint = 3, ConsumeGold = 100, ConsumeInterval = 600 };
        farm.AssetRefill = new AssetRefillInfo { RefillGold = RefillGold, MaxRefillGold = MaxRefillGold };
        CoralOfficeHandlers.Seed(farm, CoralRule.Default);
    }

    /// <summary>
    /// The first id of the starter animals, above every starter building's and stored building's id: the
    /// farm keeps one series of unit ids, since the client looks a tapped id up among the animals before the
    /// buildings (a bakery sharing an animal's id would feed the animals when tapped).
    /// </summary>
    public const int FirstAnimalID = 61;

    /// <summary>The starter animals; <see cref="AnimalData.GrowthInterval"/> is the seconds left until each can be fed.</summary>
    public static List<AnimalData> Animals() =>
    [
        new() { AnimalID = FirstAnimalID, AnimalNo = 10001, AnimalName = "Daisy", Lv = 1, Happiness = 50, BaseHappiness = 50, PosX = 16 * 22, PosY = 16 * 14 },
        new() { AnimalID = FirstAnimalID + 1, AnimalNo = 10001, AnimalName = "Clover", Lv = 1, Happiness = 50, BaseHappiness = 50, PosX = 16 * 24, PosY = 16 * 13 },
        new() { AnimalID = FirstAnimalID + 2, AnimalNo = 10002, AnimalName = "Pip", Happiness = 50, BaseHappiness = 50, PosX = 16 * 18, PosY = 16 * 15 },
        new()
        {
            AnimalID = FirstAnimalID + 3, AnimalNo = 10001, AnimalName = "Hazel", Happiness = 20, BaseHappiness = 50, PosX = 16 * 22, PosY = 16 * 25,
            GiveLove_UserNo = NeighbourUserNo, GiveLove_NickName = NeighbourName, GiveLove_Lv = 12, GiveLove_zibuid = "-1",
        },
        new() { AnimalID = FirstAnimalID + 4, AnimalNo = 10004, AnimalName = "Pepper", Happiness = 10, BaseHappiness = 50, PosX = 16 * 16, PosY = 16 * 14, GrowthInterval = 600, IsLock = 1 },
    ];

    /// <summary>
    /// The crop plots, one in every stage: the first freshly sown with rice, three empty, wheat half grown,
    /// wheat ripe for a minute, wheat rotten (standing ripe longer than its life of two hours); in the greenhouse
    /// a ripe wheat plot and corn half grown. <see cref="FarmData.GrowthInterval"/> is the seconds left (below
    /// 0 the seconds it has stood ripe).
    /// </summary>
    public static List<FarmData> Farms() =>
    [
        new() { BuildingID = 2, SeedNo = 33101, Type = 1, GrowthInterval = 600 },
        new() { BuildingID = 3 },
        new() { BuildingID = 4 },
        new() { BuildingID = EmptyPlotID },
        new() { BuildingID = GrowingPlotID, SeedNo = 33102, Type = 1, GrowthInterval = 300 },
        new() { BuildingID = RipePlotID, SeedNo = 33102, Type = 1, GrowthInterval = -60 },
        new() { BuildingID = RottenPlotID, SeedNo = 33102, Type = 1, GrowthInterval = -7300 },
        new() { BuildingID = StoredRipePlotID, SeedNo = 33102, Type = 1, GrowthInterval = -60, IsGreenHouse = 1 },
        new() { BuildingID = StoredGrowingPlotID, SeedNo = 33103, Type = 1, GrowthInterval = 1800, IsGreenHouse = 1 },
    ];

    /// <summary>The neighbour's animals: three that can take the player's love and one carrying love from another friend.</summary>
    public static List<AnimalData> NeighbourAnimals() =>
    [
        new() { AnimalID = FirstAnimalID, AnimalNo = 10002, AnimalName = "Bella", Happiness = 10, BaseHappiness = 50, PosX = 16 * 22, PosY = 16 * 14, GrowthInterval = 900 },
        new() { AnimalID = FirstAnimalID + 1, AnimalNo = 10001, AnimalName = "Poppy", Happiness = 5, BaseHappiness = 50, PosX = 16 * 24, PosY = 16 * 13, GrowthInterval = 900 },
        new() { AnimalID = FirstAnimalID + 2, AnimalNo = 10004, AnimalName = "Truffle", Happiness = 5, BaseHappiness = 50, PosX = 16 * 18, PosY = 16 * 15, GrowthInterval = 900 },
        new()
        {
            AnimalID = FirstAnimalID + 3, AnimalNo = 10001, AnimalName = "Maple", Happiness = 30, BaseHappiness = 50, PosX = 16 * 20, PosY = 16 * 12, GrowthInterval = 900,
            GiveLove_UserNo = OtherFriendUserNo, GiveLove_NickName = OtherFriendName, GiveLove_Lv = 7, GiveLove_zibuid = "-1",
        },
    ];

    /// <summary>
    /// Puts the starter units into a new player's farm, each building with its level's output value, each animal with what its row of the animal table
    /// says a feeding pays and how long it takes, each planted field with what its seed's harvest pays. The
    /// timers run from <paramref name="now"/>: each animal can be fed after its listed seconds.
    /// </summary>
    public static void Seed(PlayerFarm farm, GameRules rules, long now)
    {
        Seed(farm, rules, now, Buildings(), Animals(), Farms());
        StarterMaps.Seed(farm);
        lock (farm.Lock)
        {
            foreach (InvenAmountInfo item in Inventory())
            {
                item.InventoryID = farm.NextInventoryId();
                farm.Inventory.Add(item);
            }
        }
    }

    /// <summary>Adds the big farm of <paramref name="units"/> units (<see cref="BigFarm"/>) to a farm seeded already.</summary>
    public static void SeedBigFarm(PlayerFarm farm, GameRules rules, long now, int units)
    {
        var (buildings, animals, fields) = BigFarm.Layout(units);
        Seed(farm, rules, now, buildings, animals, fields);
    }

    /// <summary>The neighbour's farm: the starter buildings and fields with the neighbour's animals.</summary>
    public static void SeedNeighbour(PlayerFarm farm, GameRules rules, long now) => Seed(farm, rules, now, Buildings(), NeighbourAnimals(), Farms());

    private static void Seed(PlayerFarm farm, GameRules rules, long now, List<BuildingData> buildings, List<AnimalData> animals, List<FarmData> farms)
    {
        lock (farm.Lock)
        {
            SeedFeatures(farm);
            foreach (BuildingData building in buildings)
            {
                // what a production pays is its level's output value, as for a building bought later
                if (rules.Building(building.BuildingNo)?.Level(building.Lv) is { } level) building.PassiveValue = level.PassiveValue;
                farm.Buildings[building.BuildingID] = building;
            }
            foreach (AnimalData animal in animals)
            {
                int wait = animal.GrowthInterval;
                Describe(animal, rules);
                farm.StartFeeding(animal, wait, now);
                farm.Animals[animal.AnimalID] = animal;
            }
            foreach (FarmData plot in farms)
            {
                if (rules.Seed(plot.SeedNo) is { } seed)
                {
                    plot.SellGold = seed.SellGold;
                    plot.SellExp = seed.SellExp;
                }
                if (plot.SeedNo != 0) farm.StartGrowing(plot, plot.GrowthInterval, now);
                farm.Farms[plot.BuildingID] = plot;
            }
        }
    }

    /// <summary>Gives the animal what its row of the animal table says: a feeding's gold and experience, its growth time and sell gold.</summary>
    public static void Describe(AnimalData animal, GameRules rules)
    {
        if (rules.Animal(animal.AnimalNo) is not { } row) return;
        animal.ActionGold = row.ActionGold;
        animal.ActionExp = row.ActionExp;
        animal.GrowthTime = row.GrowthSeconds;
        animal.SellGold = row.SellGold;
    }

    /// <summary>The neighbour as a friend in a player's list.</summary>
    public static FriendInfo NeighbourFriend(MemberData neighbour) => new()
    {
        UserNo = neighbour.UserNo,
        NickName = neighbour.NickName,
        Lv = neighbour.Lv,
        zib_uid = neighbour.zib_uid,
        MainMapNo = FarmMap,
        Map1_Size = neighbour.Map1_Size,
    };

    /// <summary>The trees' point objects a new player holds (by function: the five maps' magic fruit and the dream dew) and how many of each.</summary>
    public static readonly (int Function, int Amount)[] TreePoints = [(320, 20), (321, 0), (322, 0), (323, 0), (324, 0), (FeatureHandlers.DreamTreeItemFunction, 10)];

    /// <summary>The nest ticket every new player holds, and its nest function.</summary>
    public const int NestTicket = 29601;
    public const int NestFunction = 600;

    /// <summary>The town coupons every new player holds, spent in the town shop.</summary>
    public const int TownCoupon = 26999;

    /// <summary>
    /// What a new player holds beside the farm: safari and cave coins, three nest tickets, twenty town coupons, the
    /// season's coins, the trees' point objects and a purification shell for the coral office (functional objects),
    /// the registered mastery of the chicken and the coins one use of them on it costs.
    /// </summary>
    public static void SeedHoldings(PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(player);
        lock (player.Farm.Lock)
        {
            player.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = MasteryCoinHandlers.SafariCoin, Amount = 10 });
            player.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = MasteryCoinHandlers.CaveCoin, Amount = 10 });
            player.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = NestTicket, FunctionNo = NestFunction, Amount = 3 });
            player.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = 29001, FunctionNo = 333, Amount = 2 }); // the hourglass, a time item of the dairy
            player.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = TownCoupon, FunctionNo = BuildingHandlers.TownCouponFunction, Amount = 20 });
            player.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = PlayerProgress.SeasonCoin, Amount = 30 });
            foreach ((int function, int amount) in TreePoints)
                player.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = FeatureHandlers.ItemObjectBase + function, FunctionNo = function, Amount = amount });
            player.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = CoralRule.Default.PurifyCoinNo, Amount = 1 });
        }
        player.Mastery.Animals.Add(new AnimalMasteryInfo { AnimalNo = 10001, Lv = 1, CurLvExp = 0, MaxLvExp = MasteryCoinHandlers.PointsPerLevel });
        player.Mastery.AnimalCoins.Add(new AnimalMasteryCoinInfo { AnimalNo = 10001, NeedSafariCoin = 5, NeedCaveCoin = 2 });
    }
}
