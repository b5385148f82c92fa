using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// The egg hatchery and the nest's state: hatching held eggs into animals by the hatch table, the egg mileage
/// each egg purchase fills (its completion grants the reward animal and starts a new round), and the ticket
/// kind the nest is set to while a draw waits to be taken.
/// </summary>
internal static class HatcheryHandlers
{
    /// <summary>The most eggs one hatch takes.</summary>
    public const int MaxHatchAmount = 10;

    /// <summary>The mileage points that complete a round.</summary>
    public const int MileageGoal = 200;

    /// <summary>The mastery points a hatched animal adds to its kind's mastery, where the player has one.</summary>
    public const int MasteryPointsPerHatch = 1;

    /// <summary>The starter mileage record: the points each egg purchase gives, and the animal a round grants (the sheep).</summary>
    public const int StarterGiveMileage = 50, StarterRewardAnimal = 10003;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.HatchEgg, HatchEgg);
        table.Register(eProtocol.GetZarirazNest, GetZarirazNest);
    }

    /// <summary>A new player's mileage record, at the start of its first round.</summary>
    public static void SeedMileage(PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(player);
        player.Shop.EggMileage = new EggMileageInfo { UserMileage = 0, GiveMileage = StarterGiveMileage, RewardAnimalNo = StarterRewardAnimal };
    }

    /// <summary>
    /// Adds one purchase's mileage; reaching the goal grants the reward animal into the inventory (its entry
    /// named in the result) and starts a new round with the points over the goal. None without a record.
    /// </summary>
    public static EggMileageResultInfo? AddMileage(PlayerState player)
    {
        ArgumentNullException.ThrowIfNull(player);
        lock (player.Shop)
        {
            if (player.Shop.EggMileage is not { } mileage) return null;
            mileage.UserMileage += Math.Max(0, mileage.GiveMileage);
            var result = new EggMileageResultInfo { RewardAnimalNo = mileage.RewardAnimalNo };
            if (mileage.UserMileage >= MileageGoal)
            {
                mileage.UserMileage -= MileageGoal;
                result.InventoryID = InventoryHandlers.AddToInventory(player, mileage.RewardAnimalNo, 1).InventoryID;
            }
            result.MemberMileage = mileage.UserMileage;
            return result;
        }
    }

    /// <summary>The ticket kind of the draw waiting to be taken; 0 when none waits.</summary>
    private static Response_GetZarirazNest GetZarirazNest(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            return new Response_GetZarirazNest { MemberZarirazNest = new ZarirazNestInfo { FunctionNo = player.Farm.PendingNestDraw?.FunctionNo ?? 0 } };
        }
    }

    /// <summary>
    /// Hatches 1 to 10 eggs of the player's own inventory entry: each egg is drawn into an animal by the hatch
    /// table, which joins the inventory and pays its eggs; a town member's hatch also scores the animal's town
    /// score for the player and the town. The eggs used leave the inventory. A missing entry, another product
    /// or more eggs than held refuses the whole request before anything changes.
    /// </summary>
    private static Response_HatchEgg HatchEgg(RequestContext context)
    {
        var request = context.Read<Request_HatchEgg>();
        PlayerState player = context.RequirePlayer();
        if (request.Amount < 1) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        if (request.Amount > MaxHatchAmount) throw new RequestRefusedException(ShopBuyErrorNo.OverLimit);
        if (!ShopBuyHandlers.IsEgg(request.ProductNo)) throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        lock (player.Farm.Lock)
        {
            List<InvenAmountInfo> inventory = player.Farm.Inventory;
            InvenAmountInfo eggs = inventory.Find(i => i.InventoryID == request.InventoryID && i.ProductNo == request.ProductNo)
                ?? throw new RequestRefusedException(ServerErrorNo.BadRequest);
            if (eggs.Amount < request.Amount) throw new RequestRefusedException(ServerErrorNo.NotEnoughGoods);
            var random = new Random(unchecked(player.UserNo * 7919 + player.Shop.HatchCount++));
            eggs.Amount -= request.Amount;
            if (eggs.Amount == 0) inventory.Remove(eggs);
            var results = new List<HatchEggResultInfo>(request.Amount);
            var masteries = new List<AnimalMasteryInfo>();
            for (int i = 0; i < request.Amount; i++)
            {
                HatchTable.Outcome outcome = HatchTable.Draw(request.ProductNo, random, context.Rules.DrawProducts)
                    ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
                results.Add(Hatch(player, request.ProductNo, outcome));
                context.CountAction(QuestAction.HatchEgg, request.ProductNo, outcome.AnimalNo);
                if (player.Mastery.AddAnimalPoints(outcome.AnimalNo, MasteryPointsPerHatch) is { } mastery) masteries.Add(mastery);
            }
            return new Response_HatchEgg
            {
                MemberData = player.Member,
                RequestData = new InvenAmountInfo { InventoryID = request.InventoryID, ProductNo = request.ProductNo, Amount = request.Amount },
                MasteryPointList = masteries,
                ProcessResultList = results,
            };
        }
    }

    /// <summary>A town member's new animal adds its town score to the member's week and to the town; 0 outside a town.</summary>
    internal static int AddTownScore(PlayerState player, int animalNo) => AddScore(player, HatchTable.TownScore(animalNo));

    /// <summary>A town member's score for the week and the town's; 0 outside a town.</summary>
    internal static int AddScore(PlayerState player, int townScore)
    {
        if (player.Social.Town is not { } town) return 0;
        player.Social.WeeklyScore += townScore;
        lock (town)
        {
            town.Info.TownWeeklyScore += townScore;
            town.Info.TownTotalScore += townScore;
        }
        return townScore;
    }

    /// <summary>One egg hatched: the animal into the inventory, its eggs paid, its town score for a town member.</summary>
    private static HatchEggResultInfo Hatch(PlayerState player, int eggNo, HatchTable.Outcome outcome)
    {
        InvenAmountInfo added = InventoryHandlers.AddToInventory(player, outcome.AnimalNo, 1);
        player.Member.Egg += outcome.Egg;
        int townScore = AddTownScore(player, outcome.AnimalNo);
        return new HatchEggResultInfo
        {
            CastProductNo = outcome.AnimalNo,
            InventoryID = added.InventoryID,
            RewardAmount = 1,
            UseEgg = outcome.Egg,
            TownScore = townScore,
            ProductNo = eggNo,
            UseAmount = 1,
        };
    }
}
