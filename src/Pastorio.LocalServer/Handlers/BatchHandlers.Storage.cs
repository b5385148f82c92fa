using Pastorio.Protocol;

namespace Pastorio.LocalServer;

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
        PlayerState player = context.RequirePlayer();
        var reply = new Response_SetInventorys { SuccessList = [] };
        lock (player.Farm.Lock)
        {
            foreach (int id in Ids(context, "ProductID_List"))
            {
                player.Farm.Building(id).IsInventory = 1;
                reply.SuccessList.Add(new SuccessSetInvenList { ProductID = id, InventoryID = player.Farm.NextInventoryId() });
            }
        }
        return reply;
    }

    private static Response_SetProduceBuildingStorage SetProduceBuildingStorage(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var reply = new Response_SetProduceBuildingStorage { ProduceBuildingStorage = [] };
        lock (player.Farm.Lock)
        {
            foreach (int id in Ids(context, "BuildingID"))
            {
                BuildingData building = player.Farm.Building(id);
                building.IsStore = 1;
                reply.ProduceBuildingStorage.Add(Copy(building));
            }
        }
        return reply;
    }

    private static Response_SetGreenHouse SetGreenHouse(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var reply = new Response_SetGreenHouse { Farms = [] };
        lock (player.Farm.Lock)
        {
            foreach (int id in Ids(context, "BuildingID"))
            {
                FarmData farm = player.Farm.Farm(id);
                farm.IsGreenHouse = 1;
                reply.Farms.Add(Copy(farm));
            }
        }
        return reply;
    }

    /// <summary>Plants each listed field with the seed at the same position of the second list.</summary>
    private static Response_BuySeeds BuySeeds(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        List<int> ids = Ids(context, "Building_List"), seeds = Ids(context, "SeedNo_List");
        if (ids.Count != seeds.Count) throw new RequestRefusedException(UnevenLists);
        var reply = new Response_BuySeeds { FarmData = [] };
        lock (player.Farm.Lock)
        {
            for (int i = 0; i < ids.Count; i++)
            {
                FarmData farm = player.Farm.Farm(ids[i]);
                farm.SeedNo = seeds[i];
                farm.GrowthInterval = PlayerFarm.ProduceSeconds;
                reply.FarmData.Add(Copy(farm));
            }
            reply.MemberData = player.Member;
        }
        return reply;
    }

    private static Response_CancelFarms CancelFarms(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var reply = new Response_CancelFarms { Farms = [] };
        lock (player.Farm.Lock)
        {
            foreach (int id in Ids(context, "BuildingID"))
            {
                FarmData farm = player.Farm.Farm(id);
                farm.SeedNo = 0;
                farm.GrowthInterval = 0;
                reply.Farms.Add(Copy(farm));
            }
        }
        return reply;
    }

    private static Response_BuyFishes BuyFishes(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        List<int> ids = Ids(context, "Building_List"), fishes = Ids(context, "FishNo_List");
        if (ids.Count != fishes.Count) throw new RequestRefusedException(UnevenLists);
        var reply = new Response_BuyFishes { ShipData = [] };
        lock (player.Farm.Lock)
        {
            for (int i = 0; i < ids.Count; i++)
            {
                ShipData ship = player.Farm.Ship(ids[i]);
                ship.FishNo = fishes[i];
                ship.GrowthInterval = PlayerFarm.ProduceSeconds;
                reply.ShipData.Add(Copy(ship));
            }
            reply.MemberData = player.Member;
        }
        return reply;
    }

    private static Response_CancelShips CancelShips(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var reply = new Response_CancelShips { Ships = [] };
        lock (player.Farm.Lock)
        {
            foreach (int id in Ids(context, "BuildingID"))
            {
                ShipData ship = player.Farm.Ship(id);
                ship.FishNo = 0;
                ship.GrowthInterval = 0;
                reply.Ships.Add(Copy(ship));
            }
        }
        return reply;
    }

    private static Response_BuyForestProduct BuyForestProduct(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            SquirrelHouseInfo house = player.Farm.SquirrelHouse(context.Fields.GetInt("BuildingID"));
            house.ProductNo = context.Fields.GetInt("ProductNo");
            house.ProduceInterval = PlayerFarm.ProduceSeconds;
            return new Response_BuyForestProduct { SquirrelHouseInfo = Copy(house), MemberData = player.Member };
        }
    }

    private static Response_CancelSquirrelHouse CancelSquirrelHouse(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        lock (player.Farm.Lock)
        {
            SquirrelHouseInfo house = player.Farm.SquirrelHouse(context.Fields.GetInt("BuildingID"));
            house.ProductNo = 0;
            house.ProduceInterval = 0;
            return new Response_CancelSquirrelHouse { SquirrelHouseInfo = Copy(house) };
        }
    }

    /// <summary>Records the cash product bought (a storage slot, a certification) and echoes its number.</summary>
    private static Response_BuyCashProduct BuyCashProduct(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int productNo = context.Fields.GetInt("ProductNo");
        if (productNo == 0) throw new RequestRefusedException(ServerErrorNo.BadRequest);
        lock (player.Farm.Lock) player.Farm.CashProducts.Add(productNo);
        return new Response_BuyCashProduct { ProductNo = productNo, MemberData = player.Member };
    }

    /// <summary>Each stall slot bought opens one more gold slot.</summary>
    private static Response_BuyStallStorage BuyStallStorage(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int productNo = context.Fields.GetInt("ProductNo");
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
