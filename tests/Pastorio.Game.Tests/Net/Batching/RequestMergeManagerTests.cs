/*
 * Checks how RequestMergeManager gathers marks into requests, and what it does with replies and
 * refusals. A typical test adds fake units, marks them through the manager and runs two frames so
 * that the batch is sent. It then reads the recorded requests and answers them by index, in the
 * order they were sent. Slot purchases differ: they are sent without a frame, each one waiting for
 * the reply before it. The fixture replaces engine-wide state such as the configuration and the
 * unit manager, so it must be disposed after each test.
 */
using CashRow = Pastorio.Data.DataForm.CashShop;
using SeedRow = Pastorio.Data.DataForm.SeedShop;

namespace Pastorio.Game.Tests.Net.Batching;

/// <summary>
/// The shared collection keeps these tests from running in parallel with other engine tests, which
/// matters because they work on single instances such as CharInfo.Instance.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class RequestMergeManagerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new test class object for each test, so every test starts with an empty
    /// request list and no units.
    /// </summary>
    private readonly BatchFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    private FakeUnitManager Units => _fx.Units;

    private RequestMergeManager Manager => _fx.Manager;

    [Fact]
    public void Marks_of_one_frame_go_out_as_one_request_of_every_animal_that_could_eat()
    {
        FakeAnimal a = Units.Animal(1), b = Units.Animal(2);
        // Animals 3, 4 and 5 each fail one condition: not ready, holding a friend's love, or away.
        // Only 1 and 2 may appear in the request.
        Units.Animal(3).Ready = false;
        Units.Animal(4).LoveFromFriend = true;
        Units.Animal(5).Away = true;
        Manager.FeedAllAnimal();
        Manager.FeedAllAnimal(); // the second tap of the frame joins the pending call
        Assert.Empty(_fx.Sent); // nothing goes out in the frame of the marks
        _fx.Frames();

        Assert.Equal([eProtocol.MealAnimalsNew], _fx.SentKinds);
        var request = _fx.Request<Request_MealAnimals>();
        Assert.Equal([1, 2], request.AnimalID);
        Assert.Equal((int)eMapType.Farm, request.MapNo);
        Assert.False(request.ExceptConnect);
        // The progress bar shows that the marks came through Feeds, which asks for one.
        Assert.True(a.IsRequest() && b.IsRequest() && a.ProgressBar);
    }

    /// <summary>
    /// Unlike the produce batch, which sends nothing when no building was marked, these two send
    /// their request with a list that is empty but not null.
    /// </summary>
    [Fact]
    public void A_feeding_or_love_batch_with_no_animal_still_goes_out_with_an_empty_list()
    {
        Manager.FeedAllAnimal();
        Manager.ConfirmLoveAll();
        _fx.Frames();
        Assert.Equal([eProtocol.MealAnimalsNew, eProtocol.ConfirmLoves], _fx.SentKinds);
        Assert.Empty(_fx.Request<Request_MealAnimals>(0).AnimalID!);
        Assert.Empty(_fx.Request<Request_ConfirmLoves>(1).AnimalID!);
    }

    /// <summary>
    /// The order of requests follows the kind, not the marks. Magic tree 13 is marked fourth but
    /// sent first, because its kind gets a request of its own while the loop is still collecting.
    /// Producers 11 and 15, fields 10 and 14 and ship 12 are gathered, and go out after the loop as
    /// one request per kind.
    /// </summary>
    [Fact]
    public void The_produce_batch_sends_single_kinds_in_the_loop_then_producers_fields_and_ships()
    {
        Units.Add(new FakeFarm(10, Units.Log));
        Units.Building(11, UnitFunctionNo.produce_gold);
        Units.Add(new FakeShip(12, Units.Log));
        Units.Building(13, UnitFunctionNo.magic_tree);
        Units.Add(new FakeFarm(14, Units.Log, UnitFunctionNo.farm_town));
        Units.Building(15, UnitFunctionNo.produce_exp);
        Units.Building(16, UnitFunctionNo.home); // on the farm map a home produces nothing
        foreach (int id in new[] { 10, 11, 12, 13, 14, 15, 16 }) Manager.ProduceBuilding(id);
        _fx.Frames();

        Assert.Equal([eProtocol.BuildingComplete, eProtocol.BuildingsComplete, eProtocol.FarmsComplete, eProtocol.ShipsComplete], _fx.SentKinds);
        Assert.Equal(13, _fx.Request<Request_BuildingComplete>(0).BuildingID);
        Assert.Equal([11, 15], _fx.Request<Request_BuildingsComplete>(1).BuildingID);
        var farms = _fx.Request<Request_FarmsComplete>(2);
        Assert.Equal([10, 14], farms.BuildingID_List);
        Assert.Equal((0, 0), (farms.PosX, farms.PosY)); // greenhouse closed: no touch
        Assert.Equal([12], _fx.Request<Request_ShipsComplete>(3).BuildingID_List);
        Assert.All(_fx.Sent, s => Assert.True(s.Request.ExceptConnect));
        // Units whose request was sent move on to the waiting protocol. Home 16 was marked but got
        // no request on this map, so it keeps its first mark.
        Assert.All(Units.Buildings.FindAll(b => b._ProductID != 16), b => Assert.Equal(eProtocol.WaitResponseBuildingComplete, b._unitNetProtocol));
        Assert.Equal(eProtocol.RequestBuildingComplete, Units.FindBuilding(16)!._unitNetProtocol);
    }

    [Theory]
    [InlineData(eMapType.Zoo, eProtocol.TicketBoxReward)]
    [InlineData(eMapType.Turtle, eProtocol.BuildingMultipleComplete)]
    public void A_home_produces_on_the_zoo_and_turtle_maps_only(eMapType map, eProtocol kind)
    {
        // Replaces the Farm map set by the fixture. The same home function gives a different
        // request kind on each map, while the rest room's kind stays the same.
        CharInfo.Instance.SetVisitMapType(map);
        Units.Building(1, UnitFunctionNo.home);
        Units.Building(2, UnitFunctionNo.rest_room_town, no: 28201);
        Manager.ProduceBuilding(1);
        Manager.ProduceBuilding(2);
        _fx.Frames();
        Assert.Equal([kind, eProtocol.TownRestRoomComplete], _fx.SentKinds);
        Assert.Equal(28201, _fx.Request<Request_TownRestRoomComplete>(1).BuildingNo); // the table number, not the id
    }

    [Fact]
    public void A_pending_building_or_one_that_cannot_produce_schedules_nothing()
    {
        // Readiness is the only thing that stops this producer; with Ready left true the same call
        // would send a BuildingsComplete request.
        Units.Building(1, UnitFunctionNo.produce_gold).Ready = false;
        Manager.ProduceBuilding(1);
        _fx.Frames();
        Assert.Empty(_fx.Sent);
    }

    [Fact]
    public void Storing_everything_marks_ninety_of_ninety_five_and_the_rest_go_with_a_second_call()
    {
        for (int id = 1; id <= 95; id++) Units.Building(id, UnitFunctionNo.produce_gold, no: 21001);
        // Has another table number, so StorageAll(21001) must pass it over. It also shows up in
        // the count after the reply.
        Units.Building(200, UnitFunctionNo.produce_gold, no: 21002);
        Manager.StorageAll(21001);
        _fx.Frames();
        var first = _fx.Request<Request_SetInventorys>();
        Assert.Equal(Enumerable.Range(1, 90), first.ProductID_List!);
        Assert.All(first.ProductNo_List!, no => Assert.Equal(21001, no));
        // Covers 91 to 95, which are beyond the limit of 90, as well as building 200.
        Assert.All(Units.Buildings.FindAll(b => b._ProductID > 90), b => Assert.False(b.IsRequest()));

        // Buildings leave the field only when the reply names them. Of the 96, the 90 named here
        // go, which leaves five of number 21001 and building 200.
        _fx.Reply(0, new Response_SetInventorys { SuccessList = first.ProductID_List!.ConvertAll(id => new SuccessSetInvenList { ProductID = id, InventoryID = id }) });
        Assert.Equal(6, Units.Buildings.Count);
        Manager.StorageAll(21001);
        _fx.Frames();
        Assert.Equal([91, 92, 93, 94, 95], _fx.Request<Request_SetInventorys>().ProductID_List);
    }

    [Fact]
    public void Storage_sorts_buildings_into_building_storage_greenhouse_and_inventory_in_that_order_of_requests()
    {
        // This row allows number 21005 into the building storage on the farm map. Number 21006 has
        // no row and goes to the inventory, while the field goes to the greenhouse.
        _fx.Table<Pastorio.Data.DataTable.BuildingStorageAvailableListData, Pastorio.Data.DataForm.BuildingStorageAvailableListData>(
            new Pastorio.Data.DataForm.BuildingStorageAvailableListData { BuildingNo = 21005, MapNo = (int)eMapType.Farm });
        Units.Add(new FakeFarm(1, Units.Log));
        Units.Building(2, UnitFunctionNo.produce_gold, no: 21005);
        Units.Building(3, UnitFunctionNo.produce_gold, no: 21006);
        // Marked as 1, 2, 3 but sent as 3, 2, 1, since the order of the requests is fixed by
        // destination.
        foreach (int id in new[] { 1, 2, 3 }) Manager.Storage(id);
        _fx.Frames();
        Assert.Equal([eProtocol.SetInventorys, eProtocol.SetProduceBuildingStorage, eProtocol.SetGreenHouse], _fx.SentKinds);
        Assert.Equal([3], _fx.Request<Request_SetInventorys>(0).ProductID_List);
        Assert.Equal([2], _fx.Request<Request_SetProduceBuildingStorage>(1).BuildingID);
        Assert.Equal([1], _fx.Request<Request_SetGreenHouse>(2).BuildingID);
    }

    [Fact]
    public void A_refused_batch_ends_the_wait_of_its_units_so_they_can_be_fed_again()
    {
        FakeAnimal a = Units.Animal(1), b = Units.Animal(2);
        Units.Building(7, UnitFunctionNo.produce_gold);
        Manager.FeedAllAnimal();
        Manager.ProduceBuilding(7);
        _fx.Frames();
        // Drops whatever was logged before the refusals, so the list below holds their effects
        // alone.
        Units.Log.Clear();

        _fx.Refuse(0);
        _fx.Refuse(1);
        Assert.False(a.IsRequest() || b.IsRequest() || Units.FindBuilding(7)!.IsRequest());
        // Each unit is finished completely before the next: the wait ends first, then the HUD is
        // refreshed, and an animal also starts its AI again. The building has no such last step.
        Assert.Equal(["end 1", "hud 1", "ai 1", "end 2", "hud 2", "ai 2", "end 7", "hud 7"], Units.Log);

        // Both animals are picked again only because their request state was cleared; an animal
        // still waiting would be left out.
        Manager.FeedAllAnimal();
        _fx.Frames();
        Assert.Equal([1, 2], _fx.Request<Request_MealAnimals>().AnimalID);
    }

    [Fact]
    public void A_reply_with_one_mistyped_member_is_unreadable_as_a_whole_and_applies_nothing()
    {
        FakeAnimal a = Units.Animal(1), b = Units.Animal(2);
        Manager.FeedAllAnimal();
        _fx.Frames();
        // The second AnimalID is a text instead of a number. The first animal and the gold are
        // well formed, yet neither is applied, so no reply is ever half applied.
        _fx.ReplyJson(0, "{\"Result\":\"Success\",\"AnimalData\":[{\"AnimalID\":1},{\"AnimalID\":\"2\"}],\"MemberData\":{\"Gold\":999}}");
        Assert.Empty(a.Results);
        Assert.Null(a.Data);
        Assert.NotEqual(999, CharInfo.Instance._Goods.Gold);
        Assert.False(a.IsRequest() || b.IsRequest()); // and the wait ends
    }

    [Fact]
    public void A_feeding_reply_ends_each_named_animal_and_shows_its_reward_and_ingredient()
    {
        FakeAnimal a = Units.Animal(1);
        FakeAnimal b = Units.Animal(2);
        a.BonusGold = 10;
        a.BonusExp = 4;
        Manager.FeedAllAnimal();
        _fx.Frames();
        Units.Log.Clear();
        // Animal 99 has no unit and must be passed over without stopping the rest. The reply gives
        // only the ingredient; the 10 gold and 4 experience shown come from the unit's own bonus
        // values.
        _fx.Reply(0, new Response_MealAnimals
        {
            AnimalData = [new AnimalData { AnimalID = 1, IngredientNo = 100001, IngredientAmount = 2 }, new AnimalData { AnimalID = 99 }],
            MemberData = new MemberData { Gold = 1234 },
        });
        // The wait must end before the new growth data is set and the reward shown; the AI starts
        // last.
        Assert.Equal(["end 1", "growth 1", "show 1", "ai 1"], Units.Log);
        Assert.Equal((10, 4, 100001, 2), (a.Results[0]._gold, a.Results[0]._exp, a.Results[0]._productNo, a.Results[0]._amount));
        Assert.True(b.IsRequest()); // the server left it out: still waiting
        Assert.Equal(1234, CharInfo.Instance._Goods.Gold);
    }

    [Fact]
    public void A_field_harvest_shows_the_server_figures_with_the_bonuses_apart_and_the_seed_ingredient()
    {
        // The ingredient shown is the row's amount times its rate, here 2 * 3 = 6. An ingredient
        // number of -1 means none and is shown as number 0 with amount 0, whatever the rate.
        _fx.Table<Pastorio.Data.DataTable.SeedShop, SeedRow>(new SeedRow { SeedNo = 33001, IngredientNo = 100002, IngredientAmount = 2, MultipleRate = 3 },
            new SeedRow { SeedNo = 33002, IngredientNo = -1, IngredientAmount = 0, MultipleRate = 5 });
        FakeFarm wheat = Units.Add(new FakeFarm(1, Units.Log));
        FakeFarm grass = Units.Add(new FakeFarm(2, Units.Log));
        Manager.ProduceBuilding(1);
        Manager.ProduceBuilding(2);
        _fx.Frames();
        Units.Log.Clear();
        _fx.Reply(0, new Response_FarmsComplete
        {
            FarmData =
            [
                new HarvestFarmData { BuildingID = 1, SeedNo = 33001, SellGold = 20, BuffBonusGold = 2, TownBonusGold = 3, SellExp = 9, BuffBonusExp = 1, TownScore = 4 },
                new HarvestFarmData { BuildingID = 2, SeedNo = 33002, SellGold = 5 },
            ],
        });
        var shown = wheat.Results[0];
        // The server's totals include the bonuses, so these are taken out: 20 - 2 - 3 = 15 gold
        // with 5 shown apart, and 9 - 1 = 8 experience with 1 apart.
        Assert.Equal((15, 5, 8, 1, 4, 100002, 6), (shown._gold, shown._gold_buff, shown._exp, shown._exp_buff, shown._townScore, shown._productNo, shown._amount));
        Assert.Equal((0, 0), (grass.Results[0]._productNo, grass.Results[0]._amount));
        Assert.Equal(["end 1", "reset 1", "show 1", "effect 6 1", "end 2", "reset 2", "show 2", "effect 6 2"], Units.Log);
    }

    [Fact]
    public void Seed_and_fish_purchases_keep_their_numbers_in_step_and_cancels_go_without_mark_49()
    {
        var game = GameInfo.Instance!;
        // The farm state must know a field before seeds can be bought for it. Only 1 and 2 are
        // entered here.
        game._Farm.Update([new FarmData { BuildingID = 1 }, new FarmData { BuildingID = 2 }]);
        Units.Add(new FakeFarm(1, Units.Log));
        Units.Add(new FakeFarm(2, Units.Log));
        Units.Add(new FakeFarm(3, Units.Log)); // the farm state does not know it
        Manager.BuySeeds(1, 33001, new System.Numerics.Vector3(12.9f, -3.7f, 0));
        // Field 3 is dropped from both lists. If just one list skipped it, the seed numbers after
        // it would belong to the wrong fields.
        Manager.BuySeeds(3, 33001, default);
        Manager.BuySeeds(2, 33002, new System.Numerics.Vector3(40.5f, 7.2f, 0));
        _fx.Frames();
        var seeds = _fx.Request<Request_BuySeeds>();
        Assert.Equal([1, 2], seeds.Building_List);
        Assert.Equal([33001, 33002], seeds.SeedNo_List);
        Assert.Equal((40, 7, true), (seeds.PosX, seeds.PosY, seeds.ExceptConnect)); // the last position given, truncated
        Assert.Equal(eProtocol.WaitResponseBuildingComplete, Units.FindBuilding(1)!._unitNetProtocol);

        // Ends the wait of field 1, which makes it free to be marked again by the cancel below.
        _fx.Reply(0, new Response_BuySeeds { FarmData = [new FarmData { BuildingID = 1, SeedNo = 33001 }] });
        Assert.False(Units.FindBuilding(1)!.IsRequest());
        Manager.CancelFarm(1);
        _fx.Frames();
        // A cancelled field keeps its CancelFarms mark after sending, where a purchase moves to
        // the waiting protocol. Its request also leaves ExceptConnect false.
        Assert.Equal(eProtocol.CancelFarms, Units.FindBuilding(1)!._unitNetProtocol);
        Assert.False(_fx.Request<Request_CancelFarms>().ExceptConnect);
    }

    [Fact]
    public void A_three_slot_purchase_sends_one_request_after_another_then_the_member_data_then_calls_back_once()
    {
        _fx.Table<Pastorio.Data.DataTable.CashShop, CashRow>(
            new CashRow { ProductNo = 60501, Type = 50, Value = 3 },
            new CashRow { ProductNo = 60502, Type = 50, Value = 4 },
            new CashRow { ProductNo = 60503, Type = 50, Value = 5 },
            new CashRow { ProductNo = 60504, Type = 50, Value = 6 });
        int completed = 0;
        // With 2 slots owned and 3 wanted, the rows of the same Type with Value 3, 4 and 5 are
        // bought. The row with Value 6 lies beyond the range and must not be sent.
        Manager.BuySlot(60501, 2, 3, () => completed++);
        for (int i = 0; i < 3; i++)
        {
            // On the first pass the count is already 1 although no frame has run, so the queue
            // starts inside the call itself.
            Assert.Equal(i + 1, _fx.Sent.Count); // the next goes only after the previous reply
            Assert.Equal((60501 + i, 1), (_fx.Request<Request_BuyCashProduct>(i).ProductNo, _fx.Request<Request_BuyCashProduct>(i).ProductEA));
            _fx.Reply(i, new Response_BuyCashProduct());
        }
        Assert.Equal(eProtocol.GetMemberData, _fx.SentKinds[3]);
        // The last purchase reply is not the end: the callback waits until the member data has
        // arrived, so the caller sees the new state.
        Assert.Equal(0, completed);
        _fx.Reply(3, new Response_GetMemberData { MemberData = new MemberData() });
        Assert.Equal(1, completed);
        Assert.Equal(4, _fx.Sent.Count);
    }

    [Fact]
    public void A_refused_slot_purchase_stops_the_queue_without_calling_back()
    {
        _fx.Table<Pastorio.Data.DataTable.CashShop, CashRow>(new CashRow { ProductNo = 60501, Type = 50, Value = 1 }, new CashRow { ProductNo = 60502, Type = 50, Value = 2 });
        int completed = 0;
        Manager.BuySlot(60501, 0, 5, () => completed++); // only two slots have a row
        // The first reply moves the queue on to the second slot, and the refusal then ends it. The
        // count stays at 2, so no member data is asked for either.
        _fx.Reply(0, new Response_BuyCashProduct());
        _fx.Refuse(1);
        Assert.Equal((2, 0), (_fx.Sent.Count, completed));
    }

    [Fact]
    public void Stall_slots_refresh_the_member_data_on_each_reply_and_hand_the_stall_counts_to_the_caller()
    {
        _fx.Table<Pastorio.Data.DataTable.CashShop, CashRow>(new CashRow { ProductNo = 60801, Type = 1093, Value = 1 }, new CashRow { ProductNo = 60802, Type = 1093, Value = 2 });
        // The closing GetStall request carries the visited user's number, so it has to be set
        // beforehand.
        CharInfo.Instance.SetVisitUserNo(4242);
        (int Gold, int Cash)? counts = null;
        Manager.BuyStallSlot(60801, 0, 2, (gold, cash) => counts = (gold, cash));
        _fx.Reply(0, new Response_BuyStallStorage { MemberData = new MemberData { Gold = 7 } });
        Assert.Equal(7, CharInfo.Instance._Goods.Gold);
        // This reply has no member data, and the queue still goes on to ask for the stall.
        _fx.Reply(1, new Response_BuyStallStorage());
        Assert.Equal([eProtocol.BuyStallStorage, eProtocol.BuyStallStorage, eProtocol.GetStall], _fx.SentKinds);
        Assert.Equal(4242, _fx.Request<Request_GetStall>().UserNo);
        _fx.Reply(2, new Response_GetStall { StallMaxGoldAmount = 3, StallMaxCashAmount = 2 });
        Assert.Equal((3, 2), counts);
    }

    [Fact]
    public void A_slot_purchase_from_a_screen_runs_the_queue()
    {
        _ = GameInfo.Instance; // the player state installs the batching behind the screens
        _fx.Table<Pastorio.Data.DataTable.CashShop, CashRow>(new CashRow { ProductNo = 60501, Type = 50, Value = 1 });
        // Enters through the static hook the screens use. That the request lands in the fixture's
        // recorder shows the hook leads to the same manager instance.
        Pastorio.UI.Framework.UIBase.BuySlotRequest!(60501, 0, 1, () => { });
        Assert.Equal(60501, _fx.Request<Request_BuyCashProduct>().ProductNo);
    }

    [Fact]
    public void The_rest_room_reply_is_shown_on_the_rest_room_and_kept_in_the_rest_room_state()
    {
        FakeBuilding room = Units.Building(2, UnitFunctionNo.rest_room_town, no: 28201);
        Manager.ProduceBuilding(2);
        _fx.Frames();
        // One reply feeds two places: ProcessResult becomes the reward shown on the unit, while
        // RestRoomInfo and StorageInfo go into the player's rest room state.
        _fx.Reply(0, new Response_TownRestRoomComplete
        {
            ProcessResult = new RestRoomRewardInfo { RewardGold = 3, RewardTownScore = 9 },
            RestRoomInfo = new RestRoomInfo(),
            StorageInfo = [new RestRoomStorageInfo { AnimalNo = 11001 }],
        });
        Assert.False(room.IsRequest());
        Assert.Equal((3, 9), (room.Results[0]._gold, room.Results[0]._townScore));
        Assert.True(GameInfo.Instance!._RestRoom.IsStorage(11001));
        Assert.NotNull(GameInfo.Instance._RestRoom.GetInfo());
    }
}
