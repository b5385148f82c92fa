/*
 * Checks the requests that act on several units at once, along with building payouts, feeding,
 * forest products, the ticket box and slot purchases. For the list kinds, a ListKinds row supplies
 * the request builder and the reply's property names, ThreeOutOfOrder prepares the units, and Ids
 * reads the answer back for comparison. The other tests mostly write the state they need straight
 * into Player, send the request and compare the reply or the changed state. Such setup has to come
 * before the call, and a starting balance has to be read before anything is paid.
 */
using System.Text.Json;
using Pastorio.Protocol;

namespace Pastorio.LocalServer.Tests.Batching;

/// <summary>The batched kinds and the slot queues against the server's in-memory player state.</summary>
public sealed class BatchKindTests : ClockedSignedInServer
{
    /// <summary>
    /// Keeps the order of the reply, which the order check relies on. GetProperty throws when the
    /// list is missing, so even an answer without entries has to carry an empty array.
    /// </summary>
    private static List<int> Ids(JsonElement reply, string list, string member) =>
        [.. reply.GetProperty(list).EnumerateArray().Select(e => e.GetProperty(member).GetInt32())];

    /// <summary>Each list kind, the kind of unit it names (animals, plots, ships or any building) and where its reply lists them.</summary>
    public static TheoryData<Func<List<int>, RequestParam>, eProtocol, string, string, string> ListKinds => new()
    {
        { ids => new Request_MealAnimals { AnimalID = ids }, eProtocol.MealAnimalsNew, "AnimalData", "AnimalID", "animals" },
        { ids => new Request_ConfirmLoves { AnimalID = ids }, eProtocol.ConfirmLoves, "AnimalData", "AnimalID", "animals" },
        { ids => new Request_BuildingsComplete { BuildingID = ids }, eProtocol.BuildingsComplete, "BuildingData", "BuildingID", "buildings" },
        { ids => new Request_FarmsComplete { BuildingID_List = ids }, eProtocol.FarmsComplete, "FarmData", "BuildingID", "plots" },
        { ids => new Request_ShipsComplete { BuildingID_List = ids }, eProtocol.ShipsComplete, "ShipData", "BuildingID", "ships" },
        { ids => new Request_SetInventorys { ProductID_List = ids, ProductNo_List = [21001, 21001, 21001] }, eProtocol.SetInventorys, "SuccessList", "ProductID", "buildings" },
        { ids => new Request_SetProduceBuildingStorage { BuildingID = ids }, eProtocol.SetProduceBuildingStorage, "ProduceBuildingStorage", "BuildingID", "buildings" },
        { ids => new Request_SetGreenHouse { BuildingID = ids }, eProtocol.SetGreenHouse, "Farms", "BuildingID", "plots" },
        { ids => new Request_BuySeeds { Building_List = ids, SeedNo_List = [33101, 33102, 33101] }, eProtocol.BuySeeds, "FarmData", "BuildingID", "plots" },
        { ids => new Request_CancelFarms { BuildingID = ids }, eProtocol.CancelFarms, "Farms", "BuildingID", "plots" },
        { ids => new Request_BuyFishes { Building_List = ids, FishNo_List = [34001, 34001, 34002] }, eProtocol.BuyFishes, "ShipData", "BuildingID", "ships" },
        { ids => new Request_CancelShips { BuildingID = ids }, eProtocol.CancelShips, "Ships", "BuildingID", "ships" },
    };

    /// <summary>Three units of the kind on the player's farm (three ships built first for "ships"), listed out of order: the third, the first, the second.</summary>
    private List<int> ThreeOutOfOrder(string units)
    {
        PlayerFarm farm = Player.Farm;
        // Ships are ordinary entries of Buildings with number 21001, so they have to be added
        // before the selection below looks for them.
        if (units == "ships")
        {
            for (int i = 0; i < 3; i++)
            {
                int id = farm.NextUnitId();
                farm.Buildings[id] = new BuildingData { BuildingID = id, BuildingNo = 21001, Lv = 1 };
            }
        }
        // Sorting makes the choice repeatable, since a dictionary promises no order. Fewer than
        // three units would make the indexing below throw, and an unknown unit name falls through
        // to buildings.
        List<int> ids = units switch
        {
            "animals" => [.. farm.Animals.Keys.Order().Take(3)],
            "plots" => [.. farm.Farms.Keys.Order().Take(3)],
            "ships" => [.. farm.Buildings.Values.Where(b => b.BuildingNo == 21001).Select(b => b.BuildingID).Order().Take(3)],
            _ => [.. farm.Buildings.Keys.Order().Take(3)],
        };
        // Ids 4, 7 and 9 come back as 9, 4, 7. That is neither ascending nor descending, so a
        // server that sorted its answer either way would fail the comparison.
        return [ids[2], ids[0], ids[1]];
    }

    [Theory]
    [MemberData(nameof(ListKinds))]
    public async Task Every_list_kind_answers_one_entry_per_id_in_order_and_accepts_an_empty_list(Func<List<int>, RequestParam> request, eProtocol kind, string list, string member, string units)
    {
        // The count of three matters: the rows for inventory, seeds and fishes carry a second list
        // with exactly three entries.
        List<int> ids = ThreeOutOfOrder(units);
        // Enough gold for the kinds that buy seeds or fishes, so that a shortage cannot decide the
        // result.
        Player.Member.Gold = 100_000;
        JsonElement reply = await _client.CallAsync(request(ids), kind);
        Assert.Equal("Success", reply.GetProperty("Result").GetString());
        // Compares the sequences, so a missing, repeated or moved id fails as well as a wrong one.
        Assert.Equal(ids, Ids(reply, list, member));

        // The filled request is built only to learn its type; a new one is then made with its
        // lists at their defaults. Calling the builder with no ids would not do, because the rows
        // with a second list would still send three seeds or fishes.
        JsonElement empty = await _client.CallAsync((RequestParam)Activator.CreateInstance(request(ids).GetType())!, kind);
        Assert.Equal("Success", empty.GetProperty("Result").GetString());
        Assert.Empty(Ids(empty, list, member));
    }

    [Theory]
    [InlineData(eProtocol.BuildingComplete)]
    [InlineData(eProtocol.BuildingLoveComplete)]
    [InlineData(eProtocol.BuildingMultipleComplete)]
    public async Task A_single_building_kind_pays_its_output_into_the_member_record(eProtocol kind)
    {
        int id = Player.Farm.NextUnitId(); // a bakery, its production done
        // PassiveValue is the payout: the 40 set here must come back as the Gold of the result and
        // as the member's gain. ProduceInterval is not set and so stays 0, leaving no time to
        // wait.
        Player.Farm.Buildings[id] = new BuildingData { BuildingID = id, BuildingNo = 20201, Lv = 1, PassiveValue = 40 };
        long before = Player.Member.Gold;
        // Two of the three kinds share one request type, so for them only the kind passed to
        // CallAsync tells the server which is meant.
        RequestParam request = kind == eProtocol.BuildingMultipleComplete
            ? new Request_BuildingMultipleComplete { BuildingID = id }
            : new Request_BuildingComplete { BuildingID = id };
        JsonElement reply = await _client.CallAsync(request, kind);
        Assert.Equal((id, 40), (reply.GetProperty("ProcessResult").GetProperty("BuildingID").GetInt32(), reply.GetProperty("ProcessResult").GetProperty("Gold").GetInt32()));
        // Reads the balance from the reply and not from Player, because the record sent to the
        // client is what is being checked.
        Assert.Equal(before + 40, reply.GetProperty("MemberData").GetProperty("Gold").GetInt64());
    }

    [Fact]
    public async Task Feeding_pays_the_animals_and_restarts_their_growth_and_harvests_empty_the_fields()
    {
        int animal = Player.Farm.NextUnitId();
        // GrowthInterval is left at 0 while GrowthTime is 300, so the 300 expected in the reply
        // shows that feeding started the growth again.
        Player.Farm.Animals[animal] = new AnimalData { AnimalID = animal, ActionGold = 5, ActionExp = 2, GrowthTime = 300 };
        // A SeedNo other than 0 marks the field as planted. Harvesting sets it back to 0 and keeps
        // the field's entry.
        Player.Farm.Farms[9] = new FarmData { BuildingID = 9, SeedNo = 33001, SellGold = 15 };
        long before = Player.Member.Gold;
        JsonElement fed = await _client.CallAsync(new Request_MealAnimals { AnimalID = [animal] }, eProtocol.MealAnimalsNew);
        Assert.Equal(300, fed.GetProperty("AnimalData")[0].GetProperty("GrowthInterval").GetInt32());
        await _client.CallAsync(new Request_FarmsComplete { BuildingID_List = [9] }, eProtocol.FarmsComplete);
        // The balance was read before both calls, so the gain is the animal's 5 plus the field's
        // 15.
        Assert.Equal((0, before + 20), (Player.Farm.Farms[9].SeedNo, Player.Member.Gold));
    }

    [Fact]
    public async Task Seeds_without_a_seed_for_every_field_are_refused_and_failures_are_injectable()
    {
        // Two fields against one seed: the lists are matched by position, so field 3 would have no
        // seed. The whole request fails with 112.
        JsonElement uneven = await _client.CallAsync(new Request_BuySeeds { Building_List = [2, 3], SeedNo_List = [33001] }, eProtocol.BuySeeds);
        Assert.Equal(("Fail", 112), (uneven.GetProperty("Result").GetString(), uneven.GetProperty("ErrorNo").GetInt32()));

        // The fault has to be registered before the call it should hit. The request after it names
        // an animal the farm holds, so the failure comes from the injected fault.
        _server.Faults.FailNext(eProtocol.MealAnimalsNew, 77);
        JsonElement refused = await _client.CallAsync(new Request_MealAnimals { AnimalID = [Player.Farm.Animals.Keys.Min()] }, eProtocol.MealAnimalsNew);
        Assert.Equal("Fail", refused.GetProperty("Result").GetString());
    }

    [Fact]
    public async Task Forest_products_ticket_box_and_rest_room_answer_their_records()
    {
        int house = Player.Farm.NextUnitId();
        Player.Farm.Buildings[house] = new BuildingData { BuildingID = house, BuildingNo = 20209, Lv = 1 };
        JsonElement bought = await _client.CallAsync(new Request_BuyForestProduct { BuildingID = house, ProductNo = 35001 }, eProtocol.BuyForestProduct);
        Assert.Equal(35001, bought.GetProperty("SquirrelHouseInfo").GetProperty("ProductNo").GetInt32());
        // The waiting time is taken from the reply, so the test holds for whatever interval the
        // table gives. Moving the clock by exactly that much makes the product ready without a
        // real wait.
        _clock.Advance(TimeSpan.FromSeconds(bought.GetProperty("SquirrelHouseInfo").GetProperty("ProduceInterval").GetInt32()));
        JsonElement done = await _client.CallAsync(new Request_SquirrelHouseComplete { BuildingID = house }, eProtocol.SquirrelHouseComplete);
        Assert.Equal(35001, done.GetProperty("ForestProductData")[0].GetProperty("ProductNo").GetInt32());
        JsonElement cancelled = await _client.CallAsync(new Request_CancelSquirrelHouse { BuildingID = house }, eProtocol.CancelSquirrelHouse);
        // A cancelled house still answers with its own id, and product number 0 means that nothing
        // is being made.
        Assert.Equal((house, 0), (cancelled.GetProperty("SquirrelHouseInfo").GetProperty("BuildingID").GetInt32(), cancelled.GetProperty("SquirrelHouseInfo").GetProperty("ProductNo").GetInt32()));

        Player.Farm.TicketBox = new ZooTicketBoxInfo { GoldPerHour = 120, ProduceTime = 3599 };
        JsonElement box = await _client.CallAsync(new Request_TicketBoxReward { UserNo = _client.UserNo }, eProtocol.TicketBoxReward);
        // Only whole minutes pay: 3599 seconds are 59 full minutes, and 120 gold an hour is 2 a
        // minute, which gives 118. Rounding down the exact share would give 119. The 59 seconds
        // left over are not kept, as ProduceTime goes back to 0.
        Assert.Equal((118, 0), (box.GetProperty("TicketBoxReward").GetProperty("Gold").GetInt32(), box.GetProperty("TicketBoxInfo").GetProperty("ProduceTime").GetInt32()));

        Player.Shop.RestRoomReadyMilliseconds = 1; // the rest room's timer long run out
        JsonElement rest = await _client.CallAsync(new Request_TownRestRoomComplete { BuildingNo = 28201 }, eProtocol.TownRestRoomComplete);
        Assert.Equal("Success", rest.GetProperty("Result").GetString());
    }

    [Fact]
    public async Task Slot_purchases_are_recorded_in_order_and_the_stall_counts_grow()
    {
        // One number is bought twice, so the record has to be a list that keeps repeats and order;
        // a set of owned products would fail.
        foreach (int no in new[] { 60201, 60211, 60201 })
            Assert.Equal(no, (await _client.CallAsync(new Request_BuyCashProduct { ProductNo = no, ProductEA = 1 }, eProtocol.BuyCashProduct)).GetProperty("ProductNo").GetInt32());
        Assert.Equal([60201, 60211, 60201], Player.Farm.CashProducts);
        Assert.Equal("Success", (await _client.CallAsync(new Request_GetMemberData(), eProtocol.GetMemberData)).GetProperty("Result").GetString());

        Player.Farm.StallMaxGoldAmount = 1; // one gold slot: both rows are still to buy
        await _client.CallAsync(new Request_BuyStallStorage { ProductNo = 60801 }, eProtocol.BuyStallStorage);
        await _client.CallAsync(new Request_BuyStallStorage { ProductNo = 60802 }, eProtocol.BuyStallStorage);
        JsonElement stall = await _client.CallAsync(new Request_GetStall { UserNo = _client.UserNo }, eProtocol.GetStall);
        // The two purchases raise the gold slots from 1 to 3 and leave the cash slots at 0.
        Assert.Equal((3, 0), (stall.GetProperty("StallMaxGoldAmount").GetInt32(), stall.GetProperty("StallMaxCashAmount").GetInt32()));
        // The prices add up to the full 5000, so the gold ends at 0. This is an absolute amount,
        // not a difference, so it also fails if the starter player's gold changes.
        Assert.Equal(5000 - 2000 - 2000 - 500 - 500, Player.Member.Gold); // every slot at its row's price, the stall's too
    }
}
