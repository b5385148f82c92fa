using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Batching;

/// <summary>The batched kinds and the slot queues against the server's in-memory player state.</summary>
public sealed class BatchKindTests : SignedInServer
{
    private static List<int> Ids(JsonElement reply, string list, string member) =>
        [.. reply.GetProperty(list).EnumerateArray().Select(e => e.GetProperty(member).GetInt32())];

    public static TheoryData<RequestParam, eProtocol, string, string> ListKinds => new()
    {
        { new Request_MealAnimals { AnimalID = [3, 1, 2] }, eProtocol.MealAnimalsNew, "AnimalData", "AnimalID" },
        { new Request_ConfirmLoves { AnimalID = [3, 1, 2] }, eProtocol.ConfirmLoves, "AnimalData", "AnimalID" },
        { new Request_BuildingsComplete { BuildingID = [3, 1, 2] }, eProtocol.BuildingsComplete, "BuildingData", "BuildingID" },
        { new Request_FarmsComplete { BuildingID_List = [3, 1, 2] }, eProtocol.FarmsComplete, "FarmData", "BuildingID" },
        { new Request_ShipsComplete { BuildingID_List = [3, 1, 2] }, eProtocol.ShipsComplete, "ShipData", "BuildingID" },
        { new Request_SetInventorys { ProductID_List = [3, 1, 2], ProductNo_List = [21001, 21001, 21001] }, eProtocol.SetInventorys, "SuccessList", "ProductID" },
        { new Request_SetProduceBuildingStorage { BuildingID = [3, 1, 2] }, eProtocol.SetProduceBuildingStorage, "ProduceBuildingStorage", "BuildingID" },
        { new Request_SetGreenHouse { BuildingID = [3, 1, 2] }, eProtocol.SetGreenHouse, "Farms", "BuildingID" },
        { new Request_BuySeeds { Building_List = [3, 1, 2], SeedNo_List = [33101, 33102, 33101] }, eProtocol.BuySeeds, "FarmData", "BuildingID" },
        { new Request_CancelFarms { BuildingID = [3, 1, 2] }, eProtocol.CancelFarms, "Farms", "BuildingID" },
        { new Request_BuyFishes { Building_List = [3, 1, 2], FishNo_List = [34001, 34001, 34002] }, eProtocol.BuyFishes, "ShipData", "BuildingID" },
        { new Request_CancelShips { BuildingID = [3, 1, 2] }, eProtocol.CancelShips, "Ships", "BuildingID" },
    };

    [Theory]
    [MemberData(nameof(ListKinds))]
    public async Task Every_list_kind_answers_one_entry_per_id_in_order_and_accepts_an_empty_list(RequestParam request, eProtocol kind, string list, string member)
    {
        JsonElement reply = await _client.CallAsync(request, kind);
        Assert.Equal("Success", reply.GetProperty("Result").GetString());
        Assert.Equal([3, 1, 2], Ids(reply, list, member));

        JsonElement empty = await _client.CallAsync((RequestParam)Activator.CreateInstance(request.GetType())!, kind);
        Assert.Equal("Success", empty.GetProperty("Result").GetString());
        Assert.Empty(Ids(empty, list, member));
    }

    [Theory]
    [InlineData(eProtocol.BuildingComplete)]
    [InlineData(eProtocol.BuildingLoveComplete)]
    [InlineData(eProtocol.BuildingMultipleComplete)]
    public async Task A_single_building_kind_pays_its_output_into_the_member_record(eProtocol kind)
    {
        Player.Farm.Buildings[7] = new BuildingData { BuildingID = 7, BuildingNo = 21001, PassiveValue = 40 };
        long before = Player.Member.Gold;
        RequestParam request = kind == eProtocol.BuildingMultipleComplete
            ? new Request_BuildingMultipleComplete { BuildingID = 7 }
            : new Request_BuildingComplete { BuildingID = 7 };
        JsonElement reply = await _client.CallAsync(request, kind);
        Assert.Equal((7, 40), (reply.GetProperty("ProcessResult").GetProperty("BuildingID").GetInt32(), reply.GetProperty("ProcessResult").GetProperty("Gold").GetInt32()));
        Assert.Equal(before + 40, reply.GetProperty("MemberData").GetProperty("Gold").GetInt64());
    }

    [Fact]
    public async Task Feeding_pays_the_animals_and_restarts_their_growth_and_harvests_empty_the_fields()
    {
        Player.Farm.Animals[1] = new AnimalData { AnimalID = 1, ActionGold = 5, ActionExp = 2, GrowthTime = 300 };
        Player.Farm.Farms[9] = new FarmData { BuildingID = 9, SeedNo = 33001, SellGold = 15 };
        long before = Player.Member.Gold;
        JsonElement fed = await _client.CallAsync(new Request_MealAnimals { AnimalID = [1] }, eProtocol.MealAnimalsNew);
        Assert.Equal(300, fed.GetProperty("AnimalData")[0].GetProperty("GrowthInterval").GetInt32());
        await _client.CallAsync(new Request_FarmsComplete { BuildingID_List = [9] }, eProtocol.FarmsComplete);
        Assert.Equal((0, before + 20), (Player.Farm.Farms[9].SeedNo, Player.Member.Gold));
    }

    [Fact]
    public async Task Seeds_without_a_seed_for_every_field_are_refused_and_failures_are_injectable()
    {
        JsonElement uneven = await _client.CallAsync(new Request_BuySeeds { Building_List = [1, 2], SeedNo_List = [33001] }, eProtocol.BuySeeds);
        Assert.Equal(("Fail", 112), (uneven.GetProperty("Result").GetString(), uneven.GetProperty("ErrorNo").GetInt32()));

        _server.Faults.FailNext(eProtocol.MealAnimalsNew, 77);
        JsonElement refused = await _client.CallAsync(new Request_MealAnimals { AnimalID = [1] }, eProtocol.MealAnimalsNew);
        Assert.Equal("Fail", refused.GetProperty("Result").GetString());
    }

    [Fact]
    public async Task Forest_products_ticket_box_and_rest_room_answer_their_records()
    {
        JsonElement bought = await _client.CallAsync(new Request_BuyForestProduct { BuildingID = 4, ProductNo = 35001 }, eProtocol.BuyForestProduct);
        Assert.Equal(35001, bought.GetProperty("SquirrelHouseInfo").GetProperty("ProductNo").GetInt32());
        JsonElement done = await _client.CallAsync(new Request_SquirrelHouseComplete { BuildingID = 4 }, eProtocol.SquirrelHouseComplete);
        Assert.Equal(35001, done.GetProperty("ForestProductData")[0].GetProperty("ProductNo").GetInt32());
        JsonElement cancelled = await _client.CallAsync(new Request_CancelSquirrelHouse { BuildingID = 4 }, eProtocol.CancelSquirrelHouse);
        Assert.Equal((4, 0), (cancelled.GetProperty("SquirrelHouseInfo").GetProperty("BuildingID").GetInt32(), cancelled.GetProperty("SquirrelHouseInfo").GetProperty("ProductNo").GetInt32()));

        Player.Farm.TicketBox = new ZooTicketBoxInfo { GoldPerHour = 120, ProduceTime = 3599 };
        JsonElement box = await _client.CallAsync(new Request_TicketBoxReward { UserNo = _client.UserNo }, eProtocol.TicketBoxReward);
        Assert.Equal((118, 0), (box.GetProperty("TicketBoxReward").GetProperty("Gold").GetInt32(), box.GetProperty("TicketBoxInfo").GetProperty("ProduceTime").GetInt32()));

        JsonElement rest = await _client.CallAsync(new Request_TownRestRoomComplete { BuildingNo = 28201 }, eProtocol.TownRestRoomComplete);
        Assert.Equal("Success", rest.GetProperty("Result").GetString());
    }

    [Fact]
    public async Task Slot_purchases_are_recorded_in_order_and_the_stall_counts_grow()
    {
        foreach (int no in new[] { 60201, 60211, 60201 })
            Assert.Equal(no, (await _client.CallAsync(new Request_BuyCashProduct { ProductNo = no, ProductEA = 1 }, eProtocol.BuyCashProduct)).GetProperty("ProductNo").GetInt32());
        Assert.Equal([60201, 60211, 60201], Player.Farm.CashProducts);
        Assert.Equal("Success", (await _client.CallAsync(new Request_GetMemberData(), eProtocol.GetMemberData)).GetProperty("Result").GetString());

        await _client.CallAsync(new Request_BuyStallStorage { ProductNo = 60801 }, eProtocol.BuyStallStorage);
        await _client.CallAsync(new Request_BuyStallStorage { ProductNo = 60802 }, eProtocol.BuyStallStorage);
        JsonElement stall = await _client.CallAsync(new Request_GetStall { UserNo = _client.UserNo }, eProtocol.GetStall);
        Assert.Equal((3, 0), (stall.GetProperty("StallMaxGoldAmount").GetInt32(), stall.GetProperty("StallMaxCashAmount").GetInt32()));
    }
}
