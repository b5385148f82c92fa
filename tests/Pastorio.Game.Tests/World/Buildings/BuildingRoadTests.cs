/*
 * Sends building actions from the client over the request road to the local server and compares
 * the state of both sides afterwards. The constructor builds the starter farm and logs in; a test
 * then calls an action, answers its popups through Press, and calls Settle so that requests and
 * answers run their course. Units and Map show the client's result, while Server and Received show
 * the server's records and what reached it. The two sides keep separate records, so a building or
 * item that a test adds for both must be entered twice.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.World.Buildings;

/// <summary>
/// The building actions over the real road against the local server, on the starter farm built from the
/// sample content: upgrade, buy, sell, take out and the time cut.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class BuildingRoadTests : IDisposable
{
    /// <summary>
    /// Home and Bakery are ids of buildings standing on the starter farm, while FlowerStand and
    /// Dairy are table numbers. This Dairy is a different row from BuildingRows.Dairy, which is
    /// 27003.
    /// </summary>
    private const int Home = 1;
    private const int Bakery = 5;
    private const int FlowerStand = 20205;
    private const int Dairy = 20202;

    private readonly RoadHarness _road = new(null, eUIType.Popup_Question, eUIType.Popup_Upgrade_Building, eUIType.Popup_Complete_Upgrade_Building, eUIType.RestRoom_Lobby);

    public BuildingRoadTests()
    {
        StarterField.Build(_road.Host);
        _road.LoginAs("account-buildings");
        _ = GameInfo.Instance!;
    }

    public void Dispose() => _road.Dispose();

    private static UnitManager Units => UnitManager.Instance;

    private static MapManager Map => MapManager.Instance;

    /// <summary>
    /// Looked up again on each use, and valid only after LoginAs has made the first user known to
    /// the server.
    /// </summary>
    private PlayerState Server => _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!;

    /// <summary>
    /// A request need not leave in the call that starts it, as the rest room test shows. Time
    /// therefore runs for 0.1 s first, and only then does the harness step until it is idle.
    /// </summary>
    private void Settle()
    {
        _road.Run(0.1f);
        _road.StepUntilIdle();
    }

    private List<FormFields> Received(eProtocol kind) => [.. _road.Server.ReceivedRequests.Where(r => r.Kind == kind).Select(r => r.Fields!)];

    /// <summary>
    /// Fails the test both when the screen has no open data and when the data is of another type.
    /// </summary>
    private static T Open<T>(eUIType type) where T : UIBaseData => Assert.IsType<T>(ScreenProbe.GetOpenData(type));

    /// <summary>
    /// Runs the button's handler directly with the popup's data. A missing button or handler is
    /// skipped silently, so the test must check the effect itself.
    /// </summary>
    private static void Press(UIPopupButton? button, UIBaseData data) => button?._action?.Invoke(data);

    [Theory]
    [InlineData(eGoodsType.Cash, 1)]
    [InlineData(eGoodsType.Gold, 0)]
    public void The_upgrade_pays_the_way_chosen_and_the_new_level_draws_from_its_package_in_lower_case(eGoodsType way, int useCash)
    {
        var bakery = Units.FindBuilding(Bakery)!;
        // The mixed-case name goes into the level 2 rows only, so the skeleton found after the
        // upgrade shows that the building lowers the name before loading.
        foreach (var row in bakery.GetTableData()!.DetailDataList.Where(r => r.UpgradeLv == 2)) row.BundleName = "Building_Bakery";
        // Both balances are read before the upgrade, so the later check can show that one fell and
        // the other stayed.
        long gold = Server.Member.Gold, cash = Server.Member.Cash_Free;
        Assert.True(bakery.IsEnableUpgrade());

        bakery.Upgrade();
        var choice = Open<UIPopupSelectGoodsData>(eUIType.Popup_Upgrade_Building);
        Assert.Equal((3000, 10), (choice._goods!._gold, choice._goods._cash));
        // The handler receives this same data object, so the way to pay must be set before the
        // button is pressed.
        choice._selectGoodsType = way;
        Press(choice._button1, choice);
        var question = Open<UIPopupQuestionData>(eUIType.Popup_Question);
        Assert.Contains("Bakery", question._message);
        Press(question._okButton, question);
        Settle();

        Assert.Equal(useCash, Assert.Single(Received(eProtocol.UpgradeBuilding)).GetInt("UseCash"));
        Assert.False(bakery.IsRequest());
        Assert.Equal((2, 2), (bakery._Level, Server.Farm.Buildings[Bakery].Lv));
        // Paying with cash takes 10 and leaves the gold alone; paying with gold takes 3000 and
        // leaves the cash alone.
        Assert.Equal(useCash == 1 ? (gold, cash - 10) : (gold - 3000, cash), (Server.Member.Gold, Server.Member.Cash_Free));
        Assert.Equal("bakery_2", bakery.GetSkeletalObject()?.Name);
        Assert.Equal(Bakery, Open<UIPopupProductInfoData>(eUIType.Popup_Complete_Upgrade_Building)._productID);
        Assert.False(bakery.IsEnableUpgrade());
    }

    [Fact]
    public void The_questions_no_sends_nothing()
    {
        var bakery = Units.FindBuilding(Bakery)!;
        // CheckUpgrade goes straight to the question, without the popup that chooses between gold
        // and cash.
        bakery.CheckUpgrade(eGoodsType.Gold);
        var question = Open<UIPopupQuestionData>(eUIType.Popup_Question);
        Press(question._noButton, question);
        // Settling before the check gives a wrongly sent request the time to arrive; without it
        // the empty list would prove little.
        Settle();
        Assert.Empty(Received(eProtocol.UpgradeBuilding));
        Assert.False(bakery.IsRequest());
        Assert.Equal(1, bakery._Level);
    }

    [Fact]
    public void The_town_rest_room_closes_its_lobby_before_its_upgrade_leaves_and_a_refusal_releases_it()
    {
        BuildingRows.Add(27200, eUnitFunctionType.rest_room_town, size: 11, limit: 1);
        // Building 900 is created on the client only, which is what makes the server refuse its
        // upgrade.
        var restRoom = Units.CreateBuilding(WorldFixture.Building(900, 27200, 30, 30))!;
        UIManager.Instance.OpenPopup(eUIType.RestRoom_Lobby);
        Assert.True(UIManager.Instance.IsExistUI(eUIType.RestRoom_Lobby));

        restRoom.OnUpgradeGold();
        Assert.False(UIManager.Instance.IsExistUI(eUIType.RestRoom_Lobby));
        Assert.Empty(Received(eProtocol.UpgradeBuilding));
        // The building counts as busy from the call on, although nothing has been sent yet. The
        // refusal has to clear that mark, or the building would stay busy.
        Assert.True(restRoom.IsRequestProtocol(eProtocol.UpgradeBuilding));
        Settle();
        Assert.Single(Received(eProtocol.UpgradeBuilding)); // the server does not know it: refused
        Assert.False(restRoom.IsRequest());
        Assert.Equal(1, restRoom._Level);
    }

    [Theory]
    [InlineData(eUnitFunctionType.zoo_station, true)]
    [InlineData(eUnitFunctionType.zoo_produce_exp, true)]
    [InlineData(eUnitFunctionType.produce_gold, false)]
    public void An_upgraded_zoo_building_fetches_the_ticket_box_again(eUnitFunctionType type, bool fetched)
    {
        BuildingRows.Add(27201, type, size: 11, limit: 1);
        var building = Units.CreateBuilding(WorldFixture.Building(901, 27201, 30, 30))!;
        // The answer is handed over directly, so no upgrade request is involved and a GetTicketBox
        // seen afterwards comes from the completion itself.
        building.OnCompleteUpgradeBuilding(new Response_UpgradeBuilding { BuildingData = WorldFixture.Building(901, 27201, 30, 30, level: 2) });
        Settle();
        Assert.Equal(fetched, _road.Kinds.Contains(eProtocol.GetTicketBox));
        Assert.Equal(2, building._Level);
    }

    [Fact]
    public void A_home_upgrade_lays_the_maps_rings_out_for_the_new_size()
    {
        var home = Units.FindBuilding(Home)!;
        Map.SetMapSize(); // the field sizes the map from the home before any unit; here the units came first
        Map.SetMapTile();
        // A tile of ring 19 lies just outside a map of size 18 and inside one of size 20, so it
        // changes sides with this one upgrade.
        var ring = Map.TileInfoContainer.Values.First(t => t._tileExtendLevel == 19);
        Assert.Equal(18, Map.GetMapSize());
        Assert.False(Map.IsInRangeMap(ring.X, ring.Y));
        // Starts the gold upgrade without the choice and the question.
        home.OnUpgradeGold();
        Settle();
        Assert.Equal(2, home._Level);
        Assert.Equal(20, Map.GetMapSize());
        Assert.True(Map.IsInRangeMap(ring.X, ring.Y));
    }

    [Fact]
    public void A_purchase_swaps_the_temporary_id_for_the_servers_and_a_sale_frees_the_tiles_at_once()
    {
        var field = GameInfo.Instance!._FieldState;
        field.SetFieldState(eFieldState.BuyBuilding);
        var tile = new Vector2(16, 18);
        var bought = Units.CreateRestoreBuilding(eRestoreType.shop, Utils.TileToServerPos(tile), FlowerStand, 1, false)!;
        int temporary = bought._ProductID;
        Assert.True(temporary < 0);
        // The waiting copy does not occupy its own tiles, so the spot still reads as free.
        Assert.Equal(eMapTileState.Enable_Use, bought.GetMapTileState(tile));
        long gold = Server.Member.Gold;

        bought.Restore();
        Settle();
        int id = bought._ProductID;
        Assert.True(id > 0);
        Assert.Same(bought, Units.FindBuilding(id));
        Assert.Null(Units.FindBuilding(temporary));
        // The flower stand covers two tiles along y, (16, 18) and (16, 19). Both must be entered
        // again under the server's id, and the entry under the temporary id must be gone, or a
        // later sale by the new id would leave tiles blocked.
        Assert.True(Map.IsExistTileUse(tile, id) && Map.IsExistTileUse(tile + Vector2.UnitY, id));
        Assert.False(Map.IsExistTileUse(tile, temporary));
        Assert.Equal(eRestoreType.normal, bought.GetRestoreType());
        Assert.Equal((FlowerStand, gold - 300), (Server.Farm.Buildings[id].BuildingNo, Server.Member.Gold));

        var next = Units.FindBuilding(eRestoreType.shop)!;
        // The next copy stands one depth of 2 further on: 18 - 2 = 16.
        Assert.Equal(new Vector2(16, 16), next._TilePosition);
        Assert.Equal(eFieldState.BuyBuilding, field.GetState());
        // Asked through the other copy, because for it the tile belongs to another building.
        Assert.Equal(eMapTileState.Already_Use, next.GetMapTileState(tile));

        bought.Sell();
        Settle();
        Assert.Null(Units.FindBuilding(id));
        Assert.False(Server.Farm.Buildings.ContainsKey(id));
        Assert.Equal(eMapTileState.Enable_Use, next.GetMapTileState(tile));
        // The purchase took 300 and the sale gives back 60, so 240 gold is gone in the end.
        Assert.Equal(gold - 300 + 60, Server.Member.Gold);
    }

    [Fact]
    public void A_refused_purchase_leaves_the_copy_waiting_to_be_placed_under_its_temporary_id()
    {
        GameInfo.Instance!._FieldState.SetFieldState(eFieldState.BuyBuilding);
        var bought = Units.CreateRestoreBuilding(eRestoreType.shop, Utils.TileToServerPos(new Vector2(16, 18)), FlowerStand, 1, false)!;
        int temporary = bought._ProductID;
        // Only the next BuyBuilding request fails, so the refusal hits the one that Restore sends.
        _road.Server.Faults.FailNext(eProtocol.BuyBuilding, 77);
        bought.Restore();
        Settle();
        Assert.False(bought.IsRequest());
        Assert.Equal(temporary, bought._ProductID);
        Assert.Equal(eRestoreType.shop, bought.GetRestoreType());
        // Exactly one shop copy shows that the refused one is still there and that no further copy
        // was offered.
        Assert.Single(Units.GetBuildingList(), b => b.GetRestoreType() == eRestoreType.shop);
    }

    [Fact]
    public void A_building_taken_out_of_the_inventory_holder_and_confirmed_where_it_appeared_occupies_its_tiles()
    {
        var data = new BuildingData { BuildingID = 50, BuildingNo = FlowerStand, Lv = 1, IsInventory = 1 };
        // The server gets an object of its own with the same values. If both sides shared one, a
        // change by the client would show up on the server without any request. The farm's lock is
        // held while its records change.
        lock (Server.Farm.Lock) Server.Farm.Buildings[50] = new BuildingData { BuildingID = 50, BuildingNo = FlowerStand, Lv = 1, IsInventory = 1 };
        Units.CreateBuilding(data);
        GameInfo.Instance!._FieldState.SetFieldState(eFieldState.AddBuilding);
        Units.CheckTakeOutBuilding(50, eRestoreType.take_out_inven);
        var building = Units.FindBuilding(50)!;
        var tile = new Vector2(16, 18);
        building.SetPosition(tile);
        // SetPosition only moves the building; its tiles are taken when Restore confirms the
        // place, even if it is not moved again.
        Assert.False(Map.IsExistTileUse(tile, 50));

        building.Restore();
        Settle();
        Assert.Equal(eRestoreType.normal, building.GetRestoreType());
        Assert.True(Map.IsExistTileUse(tile, 50) && Map.IsExistTileUse(tile + Vector2.UnitY, 50));
        // Server positions are tiles times 16, so tile (16, 18) is stored as (256, 288).
        Assert.Equal((0, 16 * 16, 18 * 16), (Server.Farm.Buildings[50].IsInventory, Server.Farm.Buildings[50].PosX, Server.Farm.Buildings[50].PosY));
        // A second copy is needed to ask about the tile, since the tile now belongs to building
        // 50.
        var probe = Units.CreateRestoreBuilding(eRestoreType.shop, Utils.TileToServerPos(tile), FlowerStand, 1, false)!;
        Assert.Equal(eMapTileState.Already_Use, probe.GetMapTileState(tile));
    }

    /// <summary>
    /// Puts a dairy with the given remaining production time at tile (30, 30), which is 480 in
    /// server units, and gives the player one hourglass. Building and item are entered on both the
    /// server and the client, because the client decides from its own records whether it can ask
    /// and the server checks its own.
    /// </summary>
    private UnitBuilding_Produce PlaceDairy(int interval)
    {
        var data = new BuildingData { BuildingID = 60, BuildingNo = Dairy, Lv = 1, PosX = 16 * 30, PosY = 16 * 30, ProduceInterval = interval };
        lock (Server.Farm.Lock)
        {
            Server.Farm.Buildings[60] = new BuildingData { BuildingID = 60, BuildingNo = Dairy, Lv = 1, PosX = data.PosX, PosY = data.PosY, ProduceInterval = interval };
            Server.Farm.FunctionalObjects.RemoveAll(o => o.FunctionNo == 333); // one hourglass, not the starter's two
            Server.Farm.FunctionalObjects.Add(new FunctionalObjectData { ObjectNo = 29001, FunctionNo = 333, Amount = 1 });
        }
        GameInfo.Instance!._FunctionalObject.Update([new FunctionalObjectData { ObjectNo = 29001, FunctionNo = 333, Amount = 1 }]);
        return Assert.IsType<UnitBuilding_Produce>(Units.CreateBuilding(data));
    }

    [Fact]
    public void The_time_cut_asks_first_then_uses_the_item_and_takes_the_buildings_new_record()
    {
        var dairy = PlaceDairy(7200);
        dairy.ReduceTime();
        var question = Open<UIPopupQuestionData>(eUIType.Popup_Question);
        Assert.Contains("Hourglass", question._message);
        Assert.Contains("Dairy", question._message);
        // Opening the question must not use the item; the request leaves only after the OK button.
        Assert.Empty(Received(eProtocol.UseProduceTimeReduce));
        Press(question._okButton, question);
        Settle();
        Assert.Equal(60, Assert.Single(Received(eProtocol.UseProduceTimeReduce)).GetInt("BuildingID"));
        Assert.False(dairy.IsRequest());
        // The client's 7200 s become 3600 s, and the server's single hourglass is used up.
        Assert.Equal(3600, dairy.ProduceInterval);
        Assert.Equal(0, Server.Farm.FunctionalObjects.Single(o => o.FunctionNo == 333).Amount);
        Assert.IsType<UIGoods>(HudManager.Instance!.GetHud(60));
    }

    [Fact]
    public void A_refused_time_cut_still_releases_the_building()
    {
        var dairy = PlaceDairy(7200);
        _road.Server.Faults.FailNext(eProtocol.UseProduceTimeReduce, 77);
        // Sends the request without asking first, so the refusal can be tested without a popup.
        dairy.OnRequestReduceTime();
        Assert.True(dairy.IsRequestProtocol(eProtocol.UseProduceTimeReduce));
        Settle();
        Assert.False(dairy.IsRequest());
        Assert.Equal(7200, dairy.ProduceInterval);
    }

    [Fact]
    public void A_tap_on_the_ready_balloon_collects_with_one_request_starts_the_countdown_and_flies_the_goods_out()
    {
        // The starter farm's talking pig has the bakery's id, and a produce tap with an animal's id feeds
        // every ready animal too; without the pig the tap is the bakery's alone.
        Units.DestroyAnimal(Bakery);
        var bakery = Assert.IsType<UnitBuilding_Produce>(Units.FindBuilding(Bakery));
        bakery.ChangeHud();
        var balloon = HudManager.Instance!.GetHud(Bakery)!;
        Assert.Equal(eHudSprite.balloon_produce_gold, balloon._HudInfo._hudSprite);
        long gold = Server.Member.Gold;

        // Runs the balloon's callback as a tap on it would.
        bakery._HudInfo._callback!();
        // Checked before Settle: the countdown replaces the balloon at once and does not wait for
        // the server's answer.
        Assert.Equal(eHudType.progress, HudManager.Instance.GetHud(Bakery)!._HudInfo._hudType);
        Settle();
        Assert.Single(_road.Kinds, k => k == eProtocol.BuildingsComplete);
        Assert.False(bakery.IsRequest());
        // The new round lasts 30 minutes, held in seconds as 1800.
        Assert.Equal(30 * 60, bakery.ProduceInterval);
        Assert.Equal(gold + 50, Server.Member.Gold);
        Assert.IsType<UIGoods>(HudManager.Instance.GetHud(Bakery));
    }
}
