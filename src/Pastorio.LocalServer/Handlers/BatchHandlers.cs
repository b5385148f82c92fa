using System.Globalization;
using Pastorio.Protocol;

namespace Pastorio.LocalServer;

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
        table.Register(eProtocol.BuildingComplete, c => new Response_BuildingComplete { ProcessResult = CompleteOne(c), MemberData = c.RequirePlayer().Member });
        table.Register(eProtocol.BuildingLoveComplete, c => new Response_BuildingComplete { ProcessResult = CompleteOne(c), MemberData = c.RequirePlayer().Member });
        table.Register(eProtocol.BuildingMultipleComplete, c => new Response_BuildingMultipleComplete { ProcessResult = CompleteOne(c), MemberData = c.RequirePlayer().Member });
        table.Register(eProtocol.TownRestRoomComplete, TownRestRoomComplete);
        table.Register(eProtocol.TicketBoxReward, TicketBoxReward);
        table.Register(eProtocol.SquirrelHouseComplete, SquirrelHouseComplete);
        table.Register(eProtocol.FarmsComplete, FarmsComplete);
        table.Register(eProtocol.ShipsComplete, ShipsComplete);
        table.Register(eProtocol.SetInventorys, SetInventorys);
        table.Register(eProtocol.SetProduceBuildingStorage, SetProduceBuildingStorage);
        table.Register(eProtocol.SetGreenHouse, SetGreenHouse);
        RegisterPurchases(table);
    }

    private static Response_MealAnimals MealAnimals(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var reply = new Response_MealAnimals { AnimalData = [] };
        lock (player.Farm.Lock)
        {
            foreach (int id in Ids(context, "AnimalID"))
            {
                AnimalData animal = player.Farm.Animal(id);
                animal.GrowthInterval = animal.GrowthTime;
                player.Member.Gold += animal.ActionGold;
                player.Member.CurLvExp += animal.ActionExp;
                reply.Gold += animal.ActionGold;
                reply.Exp += animal.ActionExp;
                reply.AnimalData.Add(Copy(animal));
            }
            reply.MemberData = player.Member;
        }
        return reply;
    }

    private static Response_ConfirmLoves ConfirmLoves(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var reply = new Response_ConfirmLoves { AnimalData = [] };
        lock (player.Farm.Lock)
        {
            foreach (int id in Ids(context, "AnimalID"))
            {
                AnimalData animal = player.Farm.Animal(id);
                if (animal.GiveLove_UserNo > 0) animal.Happiness += 1;
                animal.GiveLove_UserNo = 0;
                animal.GiveLove_NickName = null;
                reply.AnimalData.Add(Copy(animal));
            }
        }
        return reply;
    }

    /// <summary>Every listed building pays its output value in gold.</summary>
    private static Response_BuildingsComplete BuildingsComplete(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var reply = new Response_BuildingsComplete { BuildingData = [] };
        lock (player.Farm.Lock)
        {
            foreach (int id in Ids(context, "BuildingID"))
            {
                BuildingData building = player.Farm.Building(id);
                player.Member.Gold += building.PassiveValue;
                reply.BuildingData.Add(new CompleteBuildingListData { BuildingID = id, BuildingNo = building.BuildingNo, Gold = building.PassiveValue });
            }
            reply.MemberData = player.Member;
        }
        return reply;
    }

    /// <summary>One building's production: its output value in gold.</summary>
    private static CompleteBuildingData CompleteOne(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int id = context.Fields.GetInt("BuildingID");
        lock (player.Farm.Lock)
        {
            BuildingData building = player.Farm.Building(id);
            player.Member.Gold += building.PassiveValue;
            return new CompleteBuildingData { BuildingID = id, BuildingNo = building.BuildingNo, Gold = building.PassiveValue };
        }
    }

    private static Response_TownRestRoomComplete TownRestRoomComplete(RequestContext context) => new()
    {
        ProcessResult = new RestRoomRewardInfo(),
        StorageInfo = [],
        TownRestRoomInfo = [],
        MemberData = context.RequirePlayer().Member,
    };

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
            player.Member.CurLvExp += reward.Exp;
            box.ProduceTime = 0;
            return new Response_TicketBoxReward { TicketBoxReward = reward, TicketBoxInfo = Copy(box), MemberData = player.Member };
        }
    }

    private static Response_SquirrelHouseComplete SquirrelHouseComplete(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        int id = context.Fields.GetInt("BuildingID");
        lock (player.Farm.Lock)
        {
            SquirrelHouseInfo house = player.Farm.SquirrelHouse(id);
            var rewards = new List<ForestRewardInfo>();
            if (house.ProductNo != 0) rewards.Add(new ForestRewardInfo { ProductNo = house.ProductNo });
            house.ProductNo = 0;
            house.ProduceInterval = 0;
            return new Response_SquirrelHouseComplete
            {
                SquirrelHouseInfo = Copy(house),
                ForestProductData = rewards,
                ForestProductMasteryPoint = [],
                ForestProductMasteryReward = [],
                MemberData = player.Member,
            };
        }
    }

    /// <summary>Harvests the listed fields: each pays its sell gold and experience and is emptied.</summary>
    private static Response_FarmsComplete FarmsComplete(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var reply = new Response_FarmsComplete { FarmData = [], IngredientInfo = [] };
        lock (player.Farm.Lock)
        {
            foreach (int id in Ids(context, "BuildingID_List"))
            {
                FarmData farm = player.Farm.Farm(id);
                player.Member.Gold += farm.SellGold;
                player.Member.CurLvExp += farm.SellExp;
                reply.FarmData.Add(new HarvestFarmData { BuildingID = id, SeedNo = farm.SeedNo, SellGold = farm.SellGold, SellExp = farm.SellExp });
                farm.SeedNo = 0;
                farm.GrowthInterval = 0;
            }
            reply.MemberData = player.Member;
        }
        return reply;
    }

    private static Response_ShipsComplete ShipsComplete(RequestContext context)
    {
        PlayerState player = context.RequirePlayer();
        var reply = new Response_ShipsComplete { ShipData = [], FishMasteryPoint = [], FishMasteryReward = [] };
        lock (player.Farm.Lock)
        {
            foreach (int id in Ids(context, "BuildingID_List"))
            {
                ShipData ship = player.Farm.Ship(id);
                player.Member.Gold += ship.SellGold;
                player.Member.CurLvExp += ship.SellExp;
                reply.ShipData.Add(new HarvestShipData { BuildingID = id, FishNo = ship.FishNo, SellGold = ship.SellGold, SellExp = ship.SellExp });
                ship.FishNo = 0;
                ship.GrowthInterval = 0;
            }
            reply.MemberData = player.Member;
        }
        return reply;
    }

    /// <summary>The ids of a list field; an absent list is an empty one, a member that is not a number is refused.</summary>
    internal static List<int> Ids(RequestContext context, string name)
    {
        IReadOnlyList<string> values = context.Fields.GetList(name);
        var ids = new List<int>(values.Count);
        foreach (string value in values)
        {
            if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id)) throw new RequestRefusedException(ServerErrorNo.BadRequest);
            ids.Add(id);
        }
        return ids;
    }

    private static T Copy<T>(T record) where T : class =>
        ProtocolJson.Deserialize<T>(ProtocolJson.Serialize(record)) ?? throw new InvalidOperationException("A record did not copy.");
}
