using Pastorio.Content.Building;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Rules;

/// <summary>
/// The server's rules from the sample design tables, the same rows the client is given (read from
/// <c>content/tables</c> through the content builder's table reader): what seeds, fish, animals and cash
/// products cost, how long crops and catches grow, what feeding and harvests pay, what the starter shop
/// lists, which animals breed for how much gold, and the levels with the goods each one grants. One loader, shared by every handler.
/// </summary>
public sealed class GameRules
{
    // the shop types (the client's eShopType) the starter shop lists its rows under
    private const int ShopTypeAnimal = 0;
    private const int ShopTypeSeed = 4;
    private const int ShopTypeFishGold = 6;
    private const int ShopTypeFishCash = 7;
    private const int ShopTypeFarmTab = 13;

    // the animals from this number on visit the farm and are never drawn from a nest
    private const int VisitorAnimals = 19000;

    /// <summary>Rules with no rows: nothing can be bought, no level can be reached.</summary>
    public static readonly GameRules Empty = new([], [], [], [], [], [], [], []);

    private readonly Dictionary<int, CropRule> _seeds;
    private readonly Dictionary<int, CropRule> _fish;
    private readonly Dictionary<int, AnimalRule> _animals;
    private readonly Dictionary<int, ProductRule> _cashProducts;
    private readonly Dictionary<int, Price> _levels;
    private readonly List<ShopProductInfo> _shop;
    private readonly Dictionary<(int, int), int> _breedingGold;
    private readonly Dictionary<int, QuestRewardRule> _questRewards;

    private GameRules(Dictionary<int, CropRule> seeds, Dictionary<int, CropRule> fish, Dictionary<int, AnimalRule> animals,
        Dictionary<int, ProductRule> cashProducts, Dictionary<int, Price> levels, List<ShopProductInfo> shop, Dictionary<(int, int), int> breedingGold,
        Dictionary<int, QuestRewardRule> questRewards)
    {
        _breedingGold = breedingGold;
        _questRewards = questRewards;
        _seeds = seeds;
        _fish = fish;
        _animals = animals;
        _cashProducts = cashProducts;
        _levels = levels;
        _shop = shop;
    }

    /// <summary>
    /// Reads the tables of the content folder found from the program's folder upwards (or of
    /// <paramref name="contentRoot"/>); without one, <see cref="Empty"/>.
    /// </summary>
    public static GameRules Load(string? contentRoot = null)
    {
        contentRoot ??= ContentBuilder.FindContentRoot(AppContext.BaseDirectory);
        if (contentRoot is null) return Empty;
        string tables = Path.Combine(contentRoot, "tables");
        TableRows Read(string name) => TableRows.Read(Path.Combine(tables, name + ".json"), name);

        TableRows seeds = Read("SeedShop"), fish = Read("FishShop"), animals = Read("AnimalShop"), cash = Read("CashShop"), levels = Read("MemberLvUpData");
        TableRows buildings = Read("BuildingShop"), questRewards = Read("QuestRewardData");
        var breedingGold = new Dictionary<(int, int), int>();
        foreach (TableRows.Row row in Read("BreedingTree"))
        {
            int a = row.Int("AnimalNo1"), b = row.Int("AnimalNo2");
            breedingGold.TryAdd((Math.Min(a, b), Math.Max(a, b)), row.Int("BreedingGold")); // a pair in either order, the first row counts
        }
        var shop = new List<ShopProductInfo>();
        Dictionary<int, int> buildingLevels = BuildingLimitLevels(Path.Combine(tables, "BuildingShop.json"));
        void List(TableRows rows, string key, Func<TableRows.Row, int> type, Func<TableRows.Row, bool> listed)
        {
            foreach (TableRows.Row row in rows)
            {
                if (!listed(row)) continue;
                int productNo = row.Int(key);
                int limitLv = buildingLevels.TryGetValue(productNo, out int level) ? level : row.Int("LimitLv");
                shop.Add(new ShopProductInfo { ProductNo = productNo, Type = type(row), OrderNo = shop.Count + 1, LimitLv = limitLv, IsPermanent = 1 });
            }
        }
        List(animals, "AnimalNo", static _ => ShopTypeAnimal, static r => r.Int("Shop") == 1);
        List(seeds, "SeedNo", static _ => ShopTypeSeed, static _ => true);
        Dictionary<int, int> fishLists = FishShopTypes(Read("ShipShop"), buildings);
        List(fish, "FishNo", r => fishLists.TryGetValue(r.Int("FishNo"), out int type) ? type : r.Int("BuyCash") > 0 ? ShopTypeFishCash : ShopTypeFishGold, static _ => true);
        List(buildings, "BuildingNo", static _ => ShopTypeFarmTab, static r => r.Int("Shop") == 1);
        foreach (ShopProductInfo entry in StarterShop.Read())
        {
            entry.OrderNo = shop.Count + 1;
            shop.Add(entry);
        }

        return new GameRules(
            seeds.ToDictionary("SeedNo", static r => new CropRule(Price.Of(r), r.Int("GrowthTime") * 60, r.Int("SellGold"), r.Int("SellExp"),
                r.Int("IngredientNo"), r.Int("IngredientAmount") * Math.Max(1, r.Int("MultipleRate")))),
            fish.ToDictionary("FishNo", static r => new CropRule(Price.Of(r), r.Int("GrowthTime") * 60, r.Int("SellGold"), r.Int("SellExp"))),
            animals.ToDictionary("AnimalNo", static r => new AnimalRule(Price.Of(r), r.Int("GrowthTime") * 60, r.Int("ActionGold"), r.Int("ActionExp"), r.Int("SellGold"),
                new Price(r.Int("RestoreGold"), r.Int("RestoreCash"), r.Int("RestoreLove"), r.Int("RestoreCoin")), r.Int("Category"))),
            cash.ToDictionary("ProductNo", static r => new ProductRule(Price.Of(r), r.Int("Type"), r.Int("Value"), r.Int("LimitLv"))),
            levels.ToDictionary("Lv", static r => new Price(r.Int("Gold"), r.Int("Cash"), r.Int("Love"), r.Int("Coin"))),
            shop,
            breedingGold,
            questRewards.ToDictionary("QuestNo", static r => new QuestRewardRule(
                new Price(r.Int("RewardGold"), r.Int("RewardCash"), r.Int("RewardLove"), r.Int("RewardCoin")), r.Int("RewardObjectNo"), r.Int("RewardAmount"), r.Int("RewardExp"))))
        {
            _buildings = BuildingRule.Read(Path.Combine(tables, "BuildingShop.json")),
            _presents = PresentRule.Read(Read("LikeabilityShop"), Read("CookingIngredientShopData")),
            _townCoupons = BuildingRule.ReadTownCoupons(Path.Combine(tables, "TownCouponShopData.json")),
            _forest = ForestRows(Read("ForestProductData")),
            _skillCrowns = Read("SkillShopData").ToDictionary("SkillNo", static r => r.Int("BuyCrown")),
            _flamingo = FlamingoMaterial.Read(Read("FlamingoProductSubData")),
            _adventureLevels = Read("AdventureLvTable").ToDictionary("AdventureLv", static r => new AdventureLevel(r.Int("SlotCount"), r.Int("AnimalCount"), r.Int("BuyCash"))),
            _masteryLevels = ReadMasteryLevels(Read("AnimalMasteryLvTable")),
            Quests = QuestTargets.Read(Read),
            Rewards = ProgressionRewards.Read(Read),
            Trade = TradeRules.Read(Read),
            _restRoomLevels = [.. Read("TownRestRoomLvTable").Select(static r => new RestRoomLevel(r.Int("RestLv"), r.Int("RewardGold"), r.Int("RewardExp"), r.Int("RewardLove"), r.Int("RewardTownScore")))],
            Barn = BarnRules.Read(Read),
            Trees = TreeRules.Read(Read),
            Collections = AnimalCollections.Read(Read),
            _drawProducts = [.. animals.Where(static r => r.Int("Category") == 0 && r.Int("AnimalNo") < VisitorAnimals).Select(static r => r.Int("AnimalNo"))],
        };
    }

    private Dictionary<int, BuildingRule> _buildings = [];

    /// <summary>The magic and dream trees' consume rows and level totals.</summary>
    public TreeRules Trees { get; private init; } = TreeRules.Empty;

    /// <summary>The coral office's dive and cure prices and what a dive brings up.</summary>
    public CoralRule Coral { get; } = CoralRule.Default;

    /// <summary>The targets of the quests and special quests and the action codes of the achievements.</summary>
    internal QuestTargets Quests { get; private init; } = QuestTargets.Empty;

    /// <summary>What the achievements, special quests and special quest chapters pay.</summary>
    internal ProgressionRewards Rewards { get; private init; } = ProgressionRewards.Empty;

    /// <summary>The animal collections and what their steps pay.</summary>
    internal AnimalCollections Collections { get; private init; } = AnimalCollections.Empty;

    /// <summary>The fountain's throws and gifts and the stall's ingredient limits.</summary>
    public TradeRules Trade { get; private init; } = TradeRules.Empty;

    /// <summary>The breeding barn's tree and special products.</summary>
    public BarnRules Barn { get; private init; } = BarnRules.Empty;
    private Dictionary<int, PresentRule> _presents = [];

    /// <summary>A present for a friend; none for a product the likeability table or the ingredient shop does not price.</summary>
    public PresentRule? Present(int productNo) => _presents.GetValueOrDefault(productNo);
    private Dictionary<int, (int Coupons, int LimitTownLv)> _townCoupons = [];
    private Dictionary<(int ProductNo, int Lv), CropRule> _forest = [];

    /// <summary>A forest product's row at a house level: price, seconds it takes and what it pays; null for one the table does not have at that level.</summary>
    public CropRule? Forest(int productNo, int lv) => _forest.GetValueOrDefault((productNo, lv));

    /// <summary>The forest rows by product and house level; the first row of a pair counts.</summary>
    private static Dictionary<(int, int), CropRule> ForestRows(TableRows rows)
    {
        var result = new Dictionary<(int, int), CropRule>();
        foreach (TableRows.Row r in rows)
        {
            result.TryAdd((r.Int("ProductNo"), r.Int("Lv")), new CropRule(Price.Of(r), r.Int("ProduceTime") * 60, r.Int("RewardGold"), r.Int("RewardExp"),
                r.Int("IngredientNo"), r.Int("IngredientAmount")));
        }
        return result;
    }

    /// <summary>The ship functions (gold, cash, ghost, town ship) and the fish lists their ships use.</summary>
    private static readonly Dictionary<int, int> FishListOfShip = new() { [11] = ShopTypeFishGold, [12] = ShopTypeFishCash, [20] = 8, [81] = 9 };

    /// <summary>Each fish's shop list by the kind of the first ship that has a row for it.</summary>
    private static Dictionary<int, int> FishShopTypes(TableRows shipShop, TableRows buildings)
    {
        var functions = buildings.ToDictionary("BuildingNo", static r => r.Int("FunctionNo"));
        var result = new Dictionary<int, int>();
        foreach (TableRows.Row row in shipShop)
        {
            if (functions.TryGetValue(row.Int("ShipNo"), out int function) && FishListOfShip.TryGetValue(function, out int type)) result.TryAdd(row.Int("FishNo"), type);
        }
        return result;
    }
    private Dictionary<int, int> _skillCrowns = [];
    private Dictionary<int, List<FlamingoMaterial>> _flamingo = [];

    /// <summary>What the flamingo asks for the target animal, in table order; none for a target without rows.</summary>
    public IReadOnlyList<FlamingoMaterial> FlamingoMaterials(int productNo) => _flamingo.TryGetValue(productNo, out List<FlamingoMaterial>? rows) ? rows : [];

    private Dictionary<int, AdventureLevel> _adventureLevels = [];

    /// <summary>The adventure house's level: its slots, the animals it may send at once and the premium currency that reaches it; none past the top level.</summary>
    public AdventureLevel? AdventureLevel(int lv) => _adventureLevels.TryGetValue(lv, out AdventureLevel level) ? level : null;

    private Dictionary<(int AnimalNo, int Lv), AnimalMasteryRewardInfo> _masteryLevels = [];
    private List<int> _drawProducts = [];

    private static Dictionary<(int, int), AnimalMasteryRewardInfo> ReadMasteryLevels(TableRows rows)
    {
        var levels = new Dictionary<(int, int), AnimalMasteryRewardInfo>();
        foreach (TableRows.Row r in rows)
        {
            levels.TryAdd((r.Int("AnimalNo"), r.Int("Lv")), new AnimalMasteryRewardInfo
            {
                AnimalNo = r.Int("AnimalNo"), MasteryLv = r.Int("Lv"), RewardGold = r.Int("RewardGold"), RewardCash = r.Int("RewardCash"),
                RewardLove = r.Int("RewardLove"), RewardCoin = r.Int("RewardCoin"), RewardExp = r.Int("RewardExp"),
                RewardProductNo = r.Int("RewardProductNo"), RewardAmount = r.Int("RewardAmount"),
            });
        }
        return levels;
    }

    /// <summary>A copy of what reaching the mastery level of the animal rewards; null for a level the table does not have.</summary>
    public AnimalMasteryRewardInfo? MasteryReward(int animalNo, int lv) =>
        _masteryLevels.TryGetValue((animalNo, lv), out AnimalMasteryRewardInfo? reward) ? RecordCopy.Copy(reward) : null;

    /// <summary>The products a nest draw picks from: the ordinary animals of the animal table (no eggs, no visitors).</summary>
    public IReadOnlyList<int> DrawProducts => _drawProducts;

    private List<RestRoomLevel> _restRoomLevels = [];

    /// <summary>The rest room's reward level for the rest points: the last row, in table order, whose points are reached; none below the first.</summary>
    public RestRoomLevel? RestRoomLevel(int points)
    {
        RestRoomLevel? reached = null;
        foreach (RestRoomLevel level in _restRoomLevels)
        {
            if (level.RestLv <= points) reached = level;
        }
        return reached;
    }

    /// <summary>The building of that number in the building table; null for one the table does not have.</summary>
    public BuildingRule? Building(int buildingNo) => _buildings.GetValueOrDefault(buildingNo);

    /// <summary>The town coupons the town shop asks for the product; 0 when the town shop does not sell it.</summary>
    public int TownCouponPrice(int productNo) => _townCoupons.GetValueOrDefault(productNo).Coupons;

    /// <summary>The town level the town shop sells the product from; 0 when the town shop does not sell it.</summary>
    public int TownCouponLimitLv(int productNo) => _townCoupons.GetValueOrDefault(productNo).LimitTownLv;

    /// <summary>The crowns a skill costs; none for a skill without a row.</summary>
    public int? SkillCrowns(int skillNo) => _skillCrowns.TryGetValue(skillNo, out int crowns) ? crowns : null;

    /// <summary>The level from which each building of the table may be built: its first limit entry's member level.</summary>
    private static Dictionary<int, int> BuildingLimitLevels(string path)
    {
        var levels = new Dictionary<int, int>();
        if (!File.Exists(path)) return levels;
        using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        foreach (var row in document.RootElement.EnumerateArray())
        {
            if (row.TryGetProperty("LimitDataList", out var limits) && limits.GetArrayLength() > 0)
                levels.TryAdd(row.GetProperty("BuildingNo").GetInt32(), limits[0].GetProperty("MemberLv").GetInt32());
        }
        return levels;
    }

    public CropRule? Seed(int seedNo) => _seeds.GetValueOrDefault(seedNo);

    public CropRule? Fish(int fishNo) => _fish.GetValueOrDefault(fishNo);

    public AnimalRule? Animal(int animalNo) => _animals.GetValueOrDefault(animalNo);

    public ProductRule? CashProduct(int productNo) => _cashProducts.GetValueOrDefault(productNo);

    /// <summary>The cash shop's product numbers, in no particular order.</summary>
    public IEnumerable<int> CashProductNos => _cashProducts.Keys;

    /// <summary>The highest step (<see cref="ProductRule.Value"/>) among the cash shop rows of the type; 0 for a type without rows.</summary>
    public int LastCashStep(int cashType)
    {
        int last = 0;
        foreach (ProductRule row in _cashProducts.Values)
        {
            if (row.Type == cashType) last = Math.Max(last, row.Value);
        }
        return last;
    }

    /// <summary>The gold breeding the two kinds costs (in either order); null for a pair the breeding tree does not hold.</summary>
    public int? BreedingGold(int animalNo1, int animalNo2) =>
        _breedingGold.TryGetValue((Math.Min(animalNo1, animalNo2), Math.Max(animalNo1, animalNo2)), out int gold) ? gold : null;

    /// <summary>The goods reaching a level grants; null for a level the table does not have.</summary>
    public Price? LevelReward(int level) => _levels.TryGetValue(level, out Price reward) ? reward : null;

    /// <summary>What collecting a quest pays; <see cref="QuestRewardRule.None"/> for a quest the table does not have.</summary>
    public QuestRewardRule QuestReward(int questNo) => _questRewards.GetValueOrDefault(questNo) ?? QuestRewardRule.None;

    /// <summary>The starter shop's product list: the animals and buildings sold in the shop, every seed and fish, then the built-in entries of <see cref="StarterShop"/>.</summary>
    public List<ShopProductInfo> ShopProducts() => RecordCopy.Copies(_shop);

    /// <summary>
    /// Adds experience to the member record and raises the level while the experience completes it and the
    /// level table has the next level: the experience that completed a level is used up, love is refilled to
    /// its cap (love already above the cap stays), the new level's goods are paid on top (so its love may take
    /// the hearts past the cap, which only the timed refill respects), and each level takes as much experience
    /// per level number as the one before (the starter profile's first level sets the step). At the top level
    /// the experience stops at what completes it.
    /// </summary>
    public void GainExp(MemberData member, int exp)
    {
        ArgumentNullException.ThrowIfNull(member);
        if (exp <= 0) return;
        member.CurLvExp += exp;
        while (member.MaxLvExp > 0 && member.CurLvExp >= member.MaxLvExp)
        {
            if (LevelReward(member.Lv + 1) is not { } reward)
            {
                member.CurLvExp = member.MaxLvExp;
                return;
            }
            member.CurLvExp -= member.MaxLvExp;
            int perLevel = Math.Max(1, member.MaxLvExp / Math.Max(1, member.Lv));
            member.Lv++;
            member.MaxLvExp = perLevel * member.Lv;
            member.Love = Math.Max(member.Love, member.MaxLove);
            reward.Pay(member);
        }
    }
}
