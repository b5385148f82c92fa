using Pastorio.Protocol;

namespace Pastorio.LocalServer.Handlers;

/// <summary>The storage, seed, fish and forest kinds, and the slot purchases.</summary>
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
        table.Register(eProtocol.BuyCashProduct, BuyCashProduct);
        table.Register(eProtocol.BuyStallStorage, BuyStallStorage);
        table.Register(eProtocol.GetStall, GetStall);
    }

    /// <summary>The listed buildings go into the inventory: each gets an inventory entry.</summary>
    private static Response_SetInventorys SetInventorys(RequestContext context)
    {
        var reply = new Response_SetInventorys { SuccessList = [] };
        List<int> ids = context.Read<Request_SetInventorys>().ProductID_List ?? [];
        ChangeEachListed(context, ids, reply.SuccessList, static (farm, id) => farm.Building(id), (player, building, i) =>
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
        ChangeEachListed(context, ids, reply.ProduceBuildingStorage, static (farm, id) => farm.Building(id), static (_, building, _) =>
        {
            building.IsStore = 1;
            return RecordCopy.Copy(building);
        });
        return reply;
    }

    private static Response_SetGreenHouse SetGreenHouse(RequestContext context)
    {
        var reply = new Response_SetGreenHouse { Farms = [] };
        ChangeEachListed(context, context.Read<Request_SetGreenHouse>().BuildingID, reply.Farms, static (farm, id) => farm.Farm(id), static (_, farm, _) =>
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
        List<CropRule> rules = ChargeListed(context, ids, seeds, context.Rules.Seed);
        var reply = new Response_BuySeeds { FarmData = [] };
        ChangeEachListed(context, ids, reply.FarmData, static (farm, id) => farm.Farm(id), (player, farm, i) =>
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
    /// The rule of each product listed beside the buildings, with their prices taken together from the
    /// player's member record; uneven lists, a product without a row, or a total the player cannot pay
    /// refuse the whole request before anything changes.
    /// </summary>
    private static List<CropRule> ChargeListed(RequestContext context, List<int> ids, List<int> products, Func<int, CropRule?> rule)
    {
        if (ids.Count != products.Count) throw new RequestRefusedException(UnevenLists);
        List<CropRule> rules = products.ConvertAll(no => rule(no) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct));
        var total = default(Price);
        foreach (CropRule r in rules) total += r.Price;
        total.Charge(context.RequirePlayer().Member);
        return rules;
    }

    private static Response_CancelFarms CancelFarms(RequestContext context)
    {
        var reply = new Response_CancelFarms { Farms = [] };
        ChangeEachListed(context, context.Read<Request_CancelFarms>().BuildingID, reply.Farms, static (farm, id) => farm.Farm(id), static (player, farm, _) =>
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
        List<CropRule> rules = ChargeListed(context, ids, fishes, context.Rules.Fish);
        var reply = new Response_BuyFishes { ShipData = [] };
        ChangeEachListed(context, ids, reply.ShipData, static (farm, id) => farm.Ship(id), (player, ship, i) =>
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
        ChangeEachListed(context, context.Read<Request_CancelShips>().BuildingID, reply.Ships, static (farm, id) => farm.Ship(id), static (player, ship, _) =>
        {
            ship.FishNo = 0;
            ship.GrowthInterval = 0;
            return RecordCopy.Copy(ship);
        });
        return reply;
    }

    /// <summary>Orders the forest product at the house: its price from the forest table taken, its production time set; a product without a row is refused.</summary>
    private static Response_BuyForestProduct BuyForestProduct(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_BuyForestProduct>();
        CropRule rule = context.Rules.Forest(request.ProductNo) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        lock (player.Farm.Lock)
        {
            rule.Price.Charge(player.Member);
            SquirrelHouseInfo house = player.Farm.SquirrelHouse(request.BuildingID);
            house.ProductNo = request.ProductNo;
            house.ProduceInterval = rule.GrowthSeconds;
            return new Response_BuyForestProduct { SquirrelHouseInfo = RecordCopy.Copy(house), MemberData = player.Member };
        }
    }

    private static Response_CancelSquirrelHouse CancelSquirrelHouse(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int id = context.Read<Request_CancelSquirrelHouse>().BuildingID;
        lock (player.Farm.Lock)
        {
            SquirrelHouseInfo house = player.Farm.SquirrelHouse(id);
            house.ProductNo = 0;
            house.ProduceInterval = 0;
            return new Response_CancelSquirrelHouse { SquirrelHouseInfo = RecordCopy.Copy(house) };
        }
    }

    /// <summary>
    /// Sells a cash shop product (a storage slot, a certification …) at its row's price times the amount
    /// asked (at least one), records it, opens what the slot kinds open in the member record and starts (or
    /// lengthens) a player buff for its minutes times the amount. A product
    /// without a row, or a price the player cannot pay, is refused.
    /// </summary>
    private static Response_BuyCashProduct BuyCashProduct(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_BuyCashProduct>();
        if (request.ProductNo == 0) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        ProductRule rule = context.Rules.CashProduct(request.ProductNo) ?? throw new RequestRefusedException(ServerErrorNo.UnknownProduct);
        int count = Math.Max(1, request.ProductEA);
        rule.Price.Times(count).Charge(player.Member);
        lock (player.Farm.Lock) player.Farm.CashProducts.Add(request.ProductNo);
        OpenSlots(player.Member, rule.Type, count);
        if (rule.Type == PlayerBuff && ShopBuyHandlers.Buff(request.ProductNo) is { } buff)
            ShopHandlers.StartBuff(player.Shop, request.ProductNo, buff.BuffType, buff.Minutes * count, context.Now);
        return new Response_BuyCashProduct { ProductNo = request.ProductNo, MemberData = player.Member };
    }

    // the cash kinds (the client's eCashType) whose slots the member record counts
    private const int AnimalCertificationGold = 30, AnimalCertificationCash = 40, BuildingStorageGold = 50, BuildingStorageCash = 60;
    private const int CookingStorageGold = 1083, CookingStorageCash = 1084;

    // the cash kind of a player buff: it runs for its buff row's minutes
    private const int PlayerBuff = 10001;

    /// <summary>
    /// Opens the slots a purchase buys. A slot row is one step of its family (its value is the step's
    /// ordinal), so each one bought opens one slot; a building-storage row opens it in the storage of the map
    /// its type names (50 or 60 plus the map number; the bare 50 and 60 are the main map's).
    /// </summary>
    private static void OpenSlots(MemberData member, int cashType, int count)
    {
        if (cashType is >= BuildingStorageGold and < BuildingStorageCash + 10)
        {
            OpenBuildingStorage(member, cashType / 10 * 10 == BuildingStorageCash, cashType % 10, count);
            return;
        }
        switch (cashType)
        {
            case AnimalCertificationGold: member.MaxGoldAnimal += count; break;
            case AnimalCertificationCash: member.MaxCashAnimal += count; break;
            case CookingStorageGold: member.MaxGoldCookingStorage += count; break;
            case CookingStorageCash: member.MaxCashCookingStorage += count; break;
        }
    }

    private static void OpenBuildingStorage(MemberData member, bool cash, int map, int count)
    {
        switch (map)
        {
            case 0 or 1 when cash: member.Map1_CashProduceBuildingStorage += count; break;
            case 0 or 1: member.Map1_GoldProduceBuildingStorage += count; break;
            case 2 when cash: member.Map2_CashProduceBuildingStorage += count; break;
            case 2: member.Map2_GoldProduceBuildingStorage += count; break;
            case 3 when cash: member.Map3_CashProduceBuildingStorage += count; break;
            case 3: member.Map3_GoldProduceBuildingStorage += count; break;
            case 4 when cash: member.Map4_CashProduceBuildingStorage += count; break;
            case 4: member.Map4_GoldProduceBuildingStorage += count; break;
            case 5 when cash: member.Map5_CashProduceBuildingStorage += count; break;
            case 5: member.Map5_GoldProduceBuildingStorage += count; break;
            case 6 when cash: member.Map6_CashProduceBuildingStorage += count; break;
            case 6: member.Map6_GoldProduceBuildingStorage += count; break;
        }
    }

    /// <summary>Each stall slot bought opens one more gold slot.</summary>
    private static Response_BuyStallStorage BuyStallStorage(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int productNo = context.Read<Request_BuyStallStorage>().ProductNo;
        if (productNo == 0) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        lock (player.Farm.Lock)
        {
            player.Farm.StallProducts.Add(productNo);
            player.Farm.StallMaxGoldAmount++;
            return new Response_BuyStallStorage
            {
                MemberData = player.Member,
                StallList = [],
                StallMaxGoldAmount = player.Farm.StallMaxGoldAmount,
                StallMaxCashAmount = player.Farm.StallMaxCashAmount,
            };
        }
    }

    /// <summary>The stall of the player named by <c>UserNo</c> (the caller's own when it names nobody known).</summary>
    private static Response_GetStall GetStall(RequestContext context)
    {
        PlayerState player = context.RequireOwner();
        lock (player.Farm.Lock)
        {
            return new Response_GetStall { StallList = [], StallMaxGoldAmount = player.Farm.StallMaxGoldAmount, StallMaxCashAmount = player.Farm.StallMaxCashAmount };
        }
    }
}
