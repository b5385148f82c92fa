using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>
/// Handlers of the kinds the client batches (feeding, love, produce and harvest, storage, seeds, fish,
/// forest products and their cancels) and of the slot purchases. Every list kind answers one entry per
/// id sent, in the order sent, and accepts an empty list. Records handed out are copies.
/// </summary>
internal static partial class BatchHandlers
{
    /// <summary>The error a seed or fish batch gets when its two lists differ in length.</summary>
    public const int UnevenLists = 112;

    public static void Register(HandlerTable table)
    {
        table.Register(eProtocol.MealAnimalsNew, MealAnimals);
        table.Register(eProtocol.ConfirmLoves, ConfirmLoves);
        table.Register(eProtocol.BuildingsComplete, BuildingsComplete);
        table.Register(eProtocol.BuildingComplete, c => new Response_BuildingComplete
        {
            ProcessResult = CompleteOne(c, c.Read<Request_BuildingComplete>().BuildingID),
            MemberData = c.RequirePlayer().Member,
        });
        table.Register(eProtocol.BuildingLoveComplete, c => new Response_BuildingComplete
        {
            ProcessResult = CompleteOne(c, c.Read<Request_RandomBuildingComplete>().BuildingID),
            MemberData = c.RequirePlayer().Member,
        });
        table.Register(eProtocol.BuildingMultipleComplete, c => new Response_BuildingMultipleComplete
        {
            ProcessResult = CompleteOne(c, c.Read<Request_BuildingMultipleComplete>().BuildingID),
            MemberData = c.RequirePlayer().Member,
        });
        table.Register(eProtocol.TownRestRoomComplete, RestRoomHandlers.Complete);
        table.Register(eProtocol.TicketBoxReward, TicketBoxReward);
        table.Register(eProtocol.SquirrelHouseComplete, SquirrelHouseComplete);
        table.Register(eProtocol.FarmsComplete, FarmsComplete);
        table.Register(eProtocol.ShipsComplete, ShipsComplete);
        table.Register(eProtocol.SetInventorys, SetInventorys);
        table.Register(eProtocol.SetProduceBuildingStorage, SetProduceBuildingStorage);
        table.Register(eProtocol.SetGreenHouse, SetGreenHouse);
        RegisterPurchases(table);
    }

    /// <summary>
    /// Feeds each listed animal that is ready: it pays what a feeding of it pays and waits its growth time
    /// again. An animal still waiting is answered as it is and pays nothing.
    /// </summary>
    private static Response_MealAnimals MealAnimals(RequestContext context)
    {
        var reply = new Response_MealAnimals { AnimalData = [] };
        ChangeEachListed(context, context.Read<Request_MealAnimals>().AnimalID, reply.AnimalData, static (_, farm, id) => FarmUnits.Find(farm.Animals, id), (player, animal, _) =>
        {
            if (animal.GrowthInterval > 0) return RecordCopy.Copy(animal);
            player.Farm.StartFeeding(animal, animal.GrowthTime, context.Now);
            context.CountAction(QuestAction.FeedAnimal, animal.AnimalNo);
            player.Member.Gold += animal.ActionGold;
            context.Rules.GainExp(player.Member, animal.ActionExp);
            reply.Gold += animal.ActionGold;
            reply.Exp += animal.ActionExp;
            return RecordCopy.Copy(animal);
        });
        reply.MemberData = context.RequirePlayer().Member;
        return reply;
    }

    private static Response_ConfirmLoves ConfirmLoves(RequestContext context)
    {
        var reply = new Response_ConfirmLoves { AnimalData = [] };
        ChangeEachListed(context, context.Read<Request_ConfirmLoves>().AnimalID, reply.AnimalData, static (_, farm, id) => FarmUnits.Find(farm.Animals, id), static (_, animal, _) =>
        {
            if (animal.GiveLove_UserNo > 0) animal.Happiness += 1;
            animal.GiveLove_UserNo = 0;
            animal.GiveLove_NickName = null;
            return RecordCopy.Copy(animal);
        });
        return reply;
    }

    /// <summary>
    /// Every listed producer whose production has run on the server's clock pays its output value in gold and
    /// starts its next production; one still producing (or producing nothing, or held in the inventory) is
    /// answered with nothing paid.
    /// </summary>
    private static Response_BuildingsComplete BuildingsComplete(RequestContext context)
    {
        var reply = new Response_BuildingsComplete { BuildingData = [] };
        List<int> ids = context.Read<Request_BuildingsComplete>().BuildingID ?? [];
        ChangeEachListed(context, ids, reply.BuildingData, static (_, farm, id) => FarmUnits.Find(farm.Buildings, id), (player, building, _) =>
        {
            int gold = FeatureHandlers.IsTree(context, building) ? 0 : Produce(context, player, building) ?? 0;
            player.Member.Gold += gold;
            if (gold > 0) context.CountAction(QuestAction.ProduceBuilding, building.BuildingNo);
            return new CompleteBuildingListData { BuildingID = building.BuildingID, BuildingNo = building.BuildingNo, Gold = gold };
        });
        reply.MemberData = context.RequirePlayer().Member;
        return reply;
    }

    /// <summary>
    /// The building's production when it is done: its level's output value, the next production started from
    /// its level's production time (a building kept in the building storage produces there too). Null for a
    /// building that produces nothing, is held in the inventory, or is still producing.
    /// </summary>
    private static int? Produce(RequestContext context, PlayerState player, BuildingData building)
    {
        if (building.IsInventory != 0) return null;
        if (context.Rules.Building(building.BuildingNo)?.Level(building.Lv) is not { ProduceMinutes: > 0 } level) return null;
        if (player.Production.BuildingDue(building, context.Now) > context.Now) return null;
        player.Production.StartBuilding(building, level.ProduceMinutes * 60, context.Now);
        return building.PassiveValue;
    }

    /// <summary>Puts a harvest's ingredient into the inventory (added to the entry of that product, or a new one); answers what was given.</summary>
    private static InvenAmountInfo GiveIngredient(PlayerFarm farm, CropRule crop)
    {
        InvenAmountInfo? held = farm.Inventory.Find(i => i.ProductNo == crop.IngredientNo);
        if (held == null)
        {
            held = new InvenAmountInfo { InventoryID = farm.NextInventoryId(), ProductNo = crop.IngredientNo };
            farm.Inventory.Add(held);
        }
        held.Amount += crop.IngredientAmount;
        return new InvenAmountInfo { InventoryID = held.InventoryID, ProductNo = crop.IngredientNo, Amount = crop.IngredientAmount };
    }

    /// <summary>One building's production, when it is done: its output value in gold, or a tree's timed product; refused before then.</summary>
    private static CompleteBuildingData CompleteOne(RequestContext context, int id)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            BuildingData building = FarmUnits.Own(player.Farm.Buildings, id);
            int gold = Produce(context, player, building) ?? throw new RequestRefusedException(FeatureHandlers.NotReady);
            if (FeatureHandlers.IsTree(context, building)) return FeatureHandlers.CompleteTree(player, building);
            player.Member.Gold += gold;
            context.CountAction(context.Kind == eProtocol.BuildingMultipleComplete ? QuestAction.ProduceMultipleBuilding : QuestAction.ProduceBuilding, building.BuildingNo);
            return new CompleteBuildingData { BuildingID = id, BuildingNo = building.BuildingNo, Gold = gold };
        }
    }

    /// <summary>Pays the box's gathered whole minutes at its hourly rates, capped at ten hours, and starts it again.</summary>
    private static Response_TicketBoxReward TicketBoxReward(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            ZooTicketBoxInfo box = player.Farm.TicketBox;
            int minutes = box.ProduceTime / 60;
            var reward = new ZooTicketBoxReward
            {
                Gold = (int)Math.Min((long)box.GoldPerHour * minutes / 60, box.GoldPerHour * 10L),
                Exp = (int)Math.Min((long)box.ExpPerHour * minutes / 60, box.ExpPerHour * 10L),
            };
            player.Member.Gold += reward.Gold;
            context.Rules.GainExp(player.Member, reward.Exp);
            box.ProduceTime = 0;
            return new Response_TicketBoxReward { TicketBoxReward = reward, TicketBoxInfo = RecordCopy.Copy(box), MemberData = player.Member };
        }
    }

    private static Response_SquirrelHouseComplete SquirrelHouseComplete(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int id = context.Read<Request_SquirrelHouseComplete>().BuildingID;
        lock (player.Farm.Lock)
        {
            SquirrelHouseInfo house = FarmUnits.OwnSquirrelHouse(context, player.Farm, id);
            if (!player.Production.IsSquirrelHouseDone(house, context.Now)) throw new RequestRefusedException(FeatureHandlers.NotReady);
            var rewards = new List<ForestRewardInfo> { new() { ProductNo = house.ProductNo } };
            house.ProductNo = 0;
            player.Production.StopSquirrelHouse(house, false, context.Now);
            return new Response_SquirrelHouseComplete
            {
                SquirrelHouseInfo = RecordCopy.Copy(house),
                ForestProductData = rewards,
                ForestProductMasteryPoint = [],
                ForestProductMasteryReward = [],
                MemberData = player.Member,
            };
        }
    }

    /// <summary>
    /// Harvests the listed fields that have grown: each pays the sell gold and experience its seed set when
    /// planted, and is emptied. A field still growing, or empty, is answered with nothing paid and stays as it is.
    /// </summary>
    private static Response_FarmsComplete FarmsComplete(RequestContext context)
    {
        var reply = new Response_FarmsComplete { FarmData = [], IngredientInfo = [] };
        List<int> ids = context.Read<Request_FarmsComplete>().BuildingID_List ?? [];
        ChangeEachListed(context, ids, reply.FarmData, static (_, farm, id) => FarmUnits.Find(farm.Farms, id), (player, farm, i) =>
        {
            if (farm.SeedNo == 0 || farm.GrowthInterval > 0) return new HarvestFarmData { BuildingID = ids[i], SeedNo = farm.SeedNo };
            context.CountOnBuilding(QuestAction.HarvestCrop, ids[i], farm.SeedNo);
            player.Member.Gold += farm.SellGold;
            context.Rules.GainExp(player.Member, farm.SellExp);
            var harvest = new HarvestFarmData { BuildingID = ids[i], SeedNo = farm.SeedNo, SellGold = farm.SellGold, SellExp = farm.SellExp };
            if (context.Rules.Seed(farm.SeedNo) is { IngredientNo: > 0, IngredientAmount: > 0 } seed) reply.IngredientInfo.Add(GiveIngredient(player.Farm, seed));
            farm.SeedNo = 0;
            farm.GrowthInterval = 0;
            return harvest;
        });
        reply.MemberData = context.RequirePlayer().Member;
        return reply;
    }

    /// <summary>Brings the listed ships' catches home, as <see cref="FarmsComplete"/> does the fields'.</summary>
    private static Response_ShipsComplete ShipsComplete(RequestContext context)
    {
        var reply = new Response_ShipsComplete { ShipData = [], FishMasteryPoint = [], FishMasteryReward = [] };
        List<int> ids = context.Read<Request_ShipsComplete>().BuildingID_List ?? [];
        ChangeEachListed(context, ids, reply.ShipData, static (c, farm, id) => FarmUnits.Ship(c, farm, id), (player, ship, i) =>
        {
            if (ship.FishNo == 0 || ship.GrowthInterval > 0) return new HarvestShipData { BuildingID = ids[i], FishNo = ship.FishNo };
            context.CountOnBuilding(QuestAction.HarvestCrop, ids[i], ship.FishNo);
            player.Member.Gold += ship.SellGold;
            context.Rules.GainExp(player.Member, ship.SellExp);
            var harvest = new HarvestShipData { BuildingID = ids[i], FishNo = ship.FishNo, SellGold = ship.SellGold, SellExp = ship.SellExp };
            ship.FishNo = 0;
            ship.GrowthInterval = 0;
            return harvest;
        });
        reply.MemberData = context.RequirePlayer().Member;
        return reply;
    }

    /// <summary>
    /// The loop of the list kinds: under the lock of the session's farm, every listed id is looked up on the
    /// farm by <paramref name="find"/>; a list naming an id twice, or an id the farm does not hold, is refused
    /// whole before anything changes. Then each unit, in the order sent, is changed by
    /// <paramref name="change"/> (given the session's player, the unit and the id's index in the list) and
    /// answered with the entry it returns, added to <paramref name="entries"/>. An absent list is an empty one.
    /// </summary>
    private static void ChangeEachListed<TUnit, TEntry>(RequestContext context, List<int>? ids, List<TEntry> entries,
        Func<RequestContext, PlayerFarm, int, TUnit?> find, Func<PlayerState, TUnit, int, TEntry> change) where TUnit : class =>
        ChangeEachListed(context, ids, entries, find, static _ => { }, change);

    /// <summary>As the other overload, with <paramref name="before"/> run once every id was found (a charge), before the first change.</summary>
    private static void ChangeEachListed<TUnit, TEntry>(RequestContext context, List<int>? ids, List<TEntry> entries,
        Func<RequestContext, PlayerFarm, int, TUnit?> find, Action<PlayerState> before, Func<PlayerState, TUnit, int, TEntry> change) where TUnit : class
    {
        PlayerState player = context.RequirePlayer();
        ids ??= [];
        lock (player.Farm.Lock)
        {
            FarmUnits.RequireDistinct(ids);
            var units = new List<TUnit>(ids.Count);
            foreach (int id in ids) units.Add(find(context, player.Farm, id) ?? throw new RequestRefusedException(ServerErrorNo.UnknownUnit));
            before(player);
            for (int i = 0; i < units.Count; i++) entries.Add(change(player, units[i], i));
        }
    }
}
