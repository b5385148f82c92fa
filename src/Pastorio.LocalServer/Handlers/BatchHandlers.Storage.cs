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

    /// <summary>Plants each listed field with the seed at the same position of the second list.</summary>
    private static Response_BuySeeds BuySeeds(RequestContext context)
    {
        var request = context.Read<Request_BuySeeds>();
        List<int> ids = request.Building_List ?? [], seeds = request.SeedNo_List ?? [];
        if (ids.Count != seeds.Count) throw new RequestRefusedException(UnevenLists);
        var reply = new Response_BuySeeds { FarmData = [] };
        ChangeEachListed(context, ids, reply.FarmData, static (farm, id) => farm.Farm(id), (_, farm, i) =>
        {
            farm.SeedNo = seeds[i];
            farm.GrowthInterval = PlayerFarm.ProduceSeconds;
            return RecordCopy.Copy(farm);
        });
        reply.MemberData = context.RequirePlayer().Member;
        return reply;
    }

    private static Response_CancelFarms CancelFarms(RequestContext context)
    {
        var reply = new Response_CancelFarms { Farms = [] };
        ChangeEachListed(context, context.Read<Request_CancelFarms>().BuildingID, reply.Farms, static (farm, id) => farm.Farm(id), static (_, farm, _) =>
        {
            farm.SeedNo = 0;
            farm.GrowthInterval = 0;
            return RecordCopy.Copy(farm);
        });
        return reply;
    }

    private static Response_BuyFishes BuyFishes(RequestContext context)
    {
        var request = context.Read<Request_BuyFishes>();
        List<int> ids = request.Building_List ?? [], fishes = request.FishNo_List ?? [];
        if (ids.Count != fishes.Count) throw new RequestRefusedException(UnevenLists);
        var reply = new Response_BuyFishes { ShipData = [] };
        ChangeEachListed(context, ids, reply.ShipData, static (farm, id) => farm.Ship(id), (_, ship, i) =>
        {
            ship.FishNo = fishes[i];
            ship.GrowthInterval = PlayerFarm.ProduceSeconds;
            return RecordCopy.Copy(ship);
        });
        reply.MemberData = context.RequirePlayer().Member;
        return reply;
    }

    private static Response_CancelShips CancelShips(RequestContext context)
    {
        var reply = new Response_CancelShips { Ships = [] };
        ChangeEachListed(context, context.Read<Request_CancelShips>().BuildingID, reply.Ships, static (farm, id) => farm.Ship(id), static (_, ship, _) =>
        {
            ship.FishNo = 0;
            ship.GrowthInterval = 0;
            return RecordCopy.Copy(ship);
        });
        return reply;
    }

    private static Response_BuyForestProduct BuyForestProduct(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var request = context.Read<Request_BuyForestProduct>();
        lock (player.Farm.Lock)
        {
            SquirrelHouseInfo house = player.Farm.SquirrelHouse(request.BuildingID);
            house.ProductNo = request.ProductNo;
            house.ProduceInterval = PlayerFarm.ProduceSeconds;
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

    /// <summary>Records the cash product bought (a storage slot, a certification) and echoes its number.</summary>
    private static Response_BuyCashProduct BuyCashProduct(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int productNo = context.Read<Request_BuyCashProduct>().ProductNo;
        if (productNo == 0) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        lock (player.Farm.Lock) player.Farm.CashProducts.Add(productNo);
        return new Response_BuyCashProduct { ProductNo = productNo, MemberData = player.Member };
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
