using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>The storage, seed, fish and forest kinds, and the stall.</summary>
internal static partial class BatchHandlers
{
    private static void RegisterPurchases(HandlerTable table)
    {
        table.Register(eProtocol.BuySeeds, BuySeeds);
        table.Register(eProtocol.CancelFarms, CancelFarms);
        table.Register(eProtocol.BuyFishes, BuyFishes);
        table.Register(eProtocol.CancelShips, CancelShips);
        table.Register(eProtocol.BuyForestProduct, BuyForestProduct);
        table.Register(eProtocol.CancelSquirrelHouse, CancelSquirrelHouse);
        CashShopHandlers.Register(table);
    }

    /// <summary>The listed buildings go into the inventory: each gets an inventory entry.</summary>
    private static Response_SetInventorys SetInventorys(RequestContext context)
    {
        var reply = new Response_SetInventorys { SuccessList = [] };
        List<int> ids = context.Read<Request_SetInventorys>().ProductID_List ?? [];
        ChangeEachListed(context, ids, reply.SuccessList, static (_, farm, id) => FarmUnits.Find(farm.Buildings, id), (player, building, i) =>
        {
            building.IsInventory = 1;
            return new SuccessSetInvenList { ProductID = ids[i], InventoryID = player.Farm.NextInventoryId() };
        });
        return reply;
    }

    private static Response_SetProduceBuildingStorage SetProduceBuildingStorage(RequestContext context)
    {
        var reply = new Response_SetProduceBuildingStorage { ProduceBuildingStorage = [] };
        List<int>? ids = context.Read<Request_SetProduceBuildingStorage>().BuildingID;
        ChangeEachListed(context, ids, reply.ProduceBuildingStorage, static (_, farm, id) => FarmUnits.Find(farm.Buildings, id), static (_, building, _) =>
        {
            building.IsStore = 1;
            return RecordCopy.Copy(building);
        });
        return reply;
    }

    private static Response_SetGreenHouse SetGreenHouse(RequestContext context)
    {
        var reply = new Response_SetGreenHouse { Farms = [] };
        ChangeEachListed(context, context.Read<Request_SetGreenHouse>().BuildingID, reply.Farms, static (_, farm, id) => FarmUnits.Find(farm.Farms, id), static (_, farm, _) =>
        {
            farm.IsGreenHouse = 1;
            return RecordCopy.Copy(farm);
        });
        return reply;
    }

    /// <summary>
    /// Plants each listed field with the seed at the same position of the second list, at the seeds' prices
    /// from the seed table, taken together before anything is planted; each field grows for its seed's
    /// growth time and will pay its seed's harvest. A seed without a row, or a total the player cannot pay,
    /// refuses the whole request.
    /// </summary>
    private static Response_BuySeeds BuySeeds(RequestContext context)
    {
        var request = context.Read<Request_BuySeeds>();
        List<int> ids = request.Building_List ?? [], seeds = request.SeedNo_List ?? [];
        (List<CropRule> rules, Price total) = PriceListed(context, ids, seeds, context.Rules.Seed);
        var reply = new Response_BuySeeds { FarmData = [] };
        ChangeEachListed(context, ids, reply.FarmData, static (_, farm, id) => FarmUnits.Find(farm.Farms, id), player => total.Charge(player.Member), (player, farm, i) =>
        {
            farm.SeedNo = seeds[i];
            player.Farm.StartGrowing(farm, rules[i].GrowthSeconds, context.Now);
            farm.SellGold = rules[i].SellGold;
            farm.SellExp = rules[i].SellExp;
            return RecordCopy.Copy(farm);
        });
        reply.MemberData = context.RequirePlayer().Member;
        return reply;
    }

    /// <summary>
    /// The rule of each product listed beside the buildings, and their prices together (charged once every
    /// listed unit was found); uneven lists or a product without a row refuse the whole request before
    /// anything changes.
    /// </summary>
    private static (List<CropRule> Rules, Price Total) PriceListed(RequestContext context, List<int> ids, List<int> products, Func<int, CropRule?> rule)
    {
        if (ids.Count != products.Count) throw new RequestRefusedException(UnevenLists);
        List<CropRule> rules = products.ConvertAll(no => rule(no) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct));
        var total = default(Price);
        foreach (CropRule r in rules) total += r.Price;
        return (rules, total);
    }

    private static Response_CancelFarms CancelFarms(RequestContext context)
    {
        var reply = new Response_CancelFarms { Farms = [] };
        ChangeEachListed(context, context.Read<Request_CancelFarms>().BuildingID, reply.Farms, static (_, farm, id) => FarmUnits.Find(farm.Farms, id), static (player, farm, _) =>
        {
            farm.SeedNo = 0;
            farm.GrowthInterval = 0;
            return RecordCopy.Copy(farm);
        });
        return reply;
    }

    /// <summary>Sends each listed ship out for the fish at the same position of the second list, priced, timed and paid as <see cref="BuySeeds"/> by the fish table.</summary>
    private static Response_BuyFishes BuyFishes(RequestContext context)
    {
        var request = context.Read<Request_BuyFishes>();
        List<int> ids = request.Building_List ?? [], fishes = request.FishNo_List ?? [];
        (List<CropRule> rules, Price total) = PriceListed(context, ids, fishes, context.Rules.Fish);
        var reply = new Response_BuyFishes { ShipData = [] };
        ChangeEachListed(context, ids, reply.ShipData, static (c, farm, id) => FarmUnits.Ship(c, farm, id), player => total.Charge(player.Member), (player, ship, i) =>
        {
            ship.FishNo = fishes[i];
            player.Farm.StartFishing(ship, rules[i].GrowthSeconds, context.Now);
            ship.SellGold = rules[i].SellGold;
            ship.SellExp = rules[i].SellExp;
            return RecordCopy.Copy(ship);
        });
        reply.MemberData = context.RequirePlayer().Member;
        return reply;
    }

    private static Response_CancelShips CancelShips(RequestContext context)
    {
        var reply = new Response_CancelShips { Ships = [] };
        ChangeEachListed(context, context.Read<Request_CancelShips>().BuildingID, reply.Ships, static (c, farm, id) => FarmUnits.Ship(c, farm, id), static (player, ship, _) =>
        {
            ship.FishNo = 0;
            ship.GrowthInterval = 0;
            return RecordCopy.Copy(ship);
        });
        return reply;
    }

    /// <summary>Orders the forest product at the house: its price from the forest table's row at the house's level taken, its production time set on the server clock; a product without a row, or a house with an order under way, is refused.</summary>
    private static Response_BuyForestProduct BuyForestProduct(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_BuyForestProduct>();
        lock (player.Farm.Lock)
        {
            SquirrelHouseInfo house = FarmUnits.OwnSquirrelHouse(context, player.Farm, request.BuildingID);
            int level = player.Farm.Buildings.TryGetValue(request.BuildingID, out BuildingData? building) ? building.Lv : 1;
            CropRule rule = context.Rules.Forest(request.ProductNo, level) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
            if (house.ProductNo != 0) throw new RequestRefusedException(ServerErrorNo.BadRequest);
            rule.Price.Charge(player.Member);
            house.ProductNo = request.ProductNo;
            player.Production.StartSquirrelHouse(house, rule.GrowthSeconds, context.Now);
            return new Response_BuyForestProduct { SquirrelHouseInfo = RecordCopy.Copy(house), MemberData = player.Member };
        }
    }

    private static Response_CancelSquirrelHouse CancelSquirrelHouse(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int id = context.Read<Request_CancelSquirrelHouse>().BuildingID;
        lock (player.Farm.Lock)
        {
            SquirrelHouseInfo house = FarmUnits.OwnSquirrelHouse(context, player.Farm, id);
            house.ProductNo = 0;
            player.Production.StopSquirrelHouse(house, false, context.Now);
            return new Response_CancelSquirrelHouse { SquirrelHouseInfo = RecordCopy.Copy(house) };
        }
    }
}
