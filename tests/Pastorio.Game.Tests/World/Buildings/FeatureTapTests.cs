/*
 * Taps buildings of the starter farm through the client and the local server, and checks what was
 * sent, stored and opened. Tap is the common path: it remembers how many requests the server has
 * seen, calls ShowUnitInfo, lets the replies arrive and returns only the new requests. The tap
 * table covers the successful taps, and a second theory refuses each request of that table in
 * turn. The remaining tests look at request fields, stored replies, flowerpot refills and the
 * trees. Parked replies sit in a shared container, so tests that inspect them empty it first.
 */
using Pastorio.Game.Tests.Net;
using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.World.Buildings;

/// <summary>
/// Taps on the trees and the feature buildings of the starter farm over the real road against the local
/// server: the requests in order with their fields, what is parked or stored, and the screen with its record.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class FeatureTapTests : IDisposable
{
    /// <summary>
    /// Ids of buildings placed by StarterField, not product numbers. They find the unit on the
    /// client and are also sent as BuildingID, so they must agree with the field that the
    /// constructor builds.
    /// </summary>
    private const int Home = 1;
    private const int AnimalBarn = 6;
    private const int MagicTree = 21;
    private const int DreamTree = 22;
    private const int AnimalShop = 23;
    private const int ToyFactory = 24;
    private const int BreedHouse = 25;
    private const int GiftHouse = 26;
    private const int AdventureHouse = 27;
    private const int Flowerpot = 28;
    private const int Wall = 29;
    private const int Fountain = 30;
    private const int RestRoom = 31;
    private const int Stall = 32;

    /// <summary>
    /// Takes no options, as no test here sets the server's clock.
    /// </summary>
    private readonly RoadHarness _road = new(null);

    public FeatureTapTests()
    {
        StarterField.Build(_road.Host);
        _road.LoginAs("account-features");
        _ = GameInfo.Instance!;
        // Comes after the login so that the number read belongs to the user just logged in; it
        // makes the field on show the player's own.
        CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo);
    }

    public void Dispose() => _road.Dispose();

    private static GameInfo Game => GameInfo.Instance!;

    private static UnitBuilding Building(int id) => UnitManager.Instance.FindBuilding(id)!;

    /// <summary>
    /// Runs until nothing is pending, since a chain such as the stall's sends its second request
    /// only after the first reply.
    /// </summary>
    private void Settle()
    {
        _road.Run(0.1f);
        _road.StepUntilIdle();
    }

    /// <summary>
    /// Copies the requests from index from onwards into a new list, in the order the server
    /// received them.
    /// </summary>
    private List<(eProtocol Kind, FormFields Fields)> Sent(int from) =>
        [.. _road.Server.ReceivedRequests.Skip(from).Select(r => (r.Kind, r.Fields!))];

    /// <summary>
    /// Gives null when no reply of the kind is parked, which the refusal test relies on.
    /// </summary>
    private static ResponseParam? Parked(eProtocol kind) => ResponseDataContainer.Instance!.GetData<ResponseParam>(kind);

    /// <summary>Taps a building and lets the road settle; answers the requests the tap sent.</summary>
    private List<(eProtocol Kind, FormFields Fields)> Tap(int id)
    {
        // Counted before the tap, so login traffic and earlier taps stay out: with 12 requests
        // before and 14 after, the last two are returned.
        int from = _road.Server.ReceivedRequests.Count;
        var building = Building(id);
        // Fails here if the building can't be tapped, which would otherwise look like a tap that
        // sent nothing.
        Assert.True(building.IsEnableShowUnitInfo());
        building.ShowUnitInfo();
        Settle();
        return Sent(from);
    }

    /// <summary>
    /// A parked kind of None means that parking is not checked, not that nothing may be parked. The
    /// stall is the one row with two requests, and Home the one that opens its screen without
    /// asking the server.
    /// </summary>
    public static TheoryData<int, eProtocol[], eUIType, string, eProtocol> TapTable => new()
    {
        // building, the kinds sent in order, the screen, its record ("info": the building's number and id; "shop": the animal tab; "none"), the kind parked
        { AnimalShop, [eProtocol.GetMemberEggMileage], eUIType.Shop_Animal, "shop", eProtocol.None },
        { AnimalBarn, [eProtocol.GetAnimalStorageList], eUIType.AnimalStorage, "info", eProtocol.GetAnimalStorageList },
        { ToyFactory, [eProtocol.GetToyFactory], eUIType.ToyFactory, "none", eProtocol.GetToyFactory },
        { BreedHouse, [eProtocol.GetBreedingHouse_New], eUIType.BreedHouse, "info", eProtocol.GetBreedingHouse_New },
        { GiftHouse, [eProtocol.GetGiftHouse], eUIType.GiftHouse, "none", eProtocol.GetGiftHouse },
        { AdventureHouse, [eProtocol.GetAdventure], eUIType.AdventureHouse, "info", eProtocol.None },
        { Flowerpot, [eProtocol.GetAssetRefill], eUIType.MysticFlowerpot, "info", eProtocol.None },
        { Wall, [eProtocol.GetWall], eUIType.Wall, "info", eProtocol.GetWall },
        { Fountain, [eProtocol.GetLuckyFountain], eUIType.LuckyFountain, "info", eProtocol.GetLuckyFountain },
        { Stall, [eProtocol.GetInventory, eProtocol.GetStall], eUIType.Stall_New, "none", eProtocol.GetStall },
        { DreamTree, [eProtocol.GetDreamTree], eUIType.DreamTree, "info", eProtocol.None },
        { Home, [], eUIType.HomeInfo, "info", eProtocol.None },
    };

    [Theory]
    [MemberData(nameof(TapTable))]
    public void A_tap_sends_its_requests_in_order_and_opens_its_screen_with_its_record(int id, eProtocol[] kinds, eUIType screen, string record, eProtocol parked)
    {
        // Emptied so that a parked reply found afterwards must come from this tap.
        ResponseDataContainer.Instance!.InitContainer();
        var sent = Tap(id);

        Assert.Equal(kinds, sent.Select(s => s.Kind));
        var data = ScreenProbe.GetOpenData(screen);
        Assert.True(UIManager.Instance.IsExistUI(screen));
        switch (record)
        {
            case "info":
                var info = Assert.IsType<UIPopupProductInfoData>(data);
                Assert.Equal((Building(id)._ProductNo, id), (info._productNo, info._productID));
                break;
            case "shop":
                Assert.Equal(UIShop.eShopCategory.Animal, Assert.IsType<UIPopupShopData>(data)._shopCategory);
                break;
            // Takes "none", and any word not listed above, as a screen opened without a record.
            default:
                Assert.Null(data);
                break;
        }
        if (parked != eProtocol.None) Assert.NotNull(Parked(parked));
    }

    /// <summary>
    /// The stall appears twice, once for each link of its chain, so a refusal is tried both before
    /// and after its first reply.
    /// </summary>
    [Theory]
    [InlineData(AnimalShop, eProtocol.GetMemberEggMileage, eUIType.Shop_Animal)]
    [InlineData(AnimalBarn, eProtocol.GetAnimalStorageList, eUIType.AnimalStorage)]
    [InlineData(ToyFactory, eProtocol.GetToyFactory, eUIType.ToyFactory)]
    [InlineData(BreedHouse, eProtocol.GetBreedingHouse_New, eUIType.BreedHouse)]
    [InlineData(GiftHouse, eProtocol.GetGiftHouse, eUIType.GiftHouse)]
    [InlineData(AdventureHouse, eProtocol.GetAdventure, eUIType.AdventureHouse)]
    [InlineData(Flowerpot, eProtocol.GetAssetRefill, eUIType.MysticFlowerpot)]
    [InlineData(Wall, eProtocol.GetWall, eUIType.Wall)]
    [InlineData(Fountain, eProtocol.GetLuckyFountain, eUIType.LuckyFountain)]
    [InlineData(Stall, eProtocol.GetInventory, eUIType.Stall_New)]
    [InlineData(Stall, eProtocol.GetStall, eUIType.Stall_New)]
    [InlineData(DreamTree, eProtocol.GetDreamTree, eUIType.DreamTree)]
    public void A_refused_reply_ends_the_chain_and_opens_nothing(int id, eProtocol refused, eUIType screen)
    {
        ResponseDataContainer.Instance!.InitContainer();
        _road.Server.Faults.FailNext(refused, 77);
        var sent = Tap(id);
        // The refused request must be the last one sent. Refusing the stall's GetInventory means
        // GetStall never goes out; refusing GetStall leaves both, with GetStall at the end.
        Assert.Equal(refused, sent[^1].Kind);
        Assert.False(UIManager.Instance.IsExistUI(screen));
        Assert.Null(Parked(refused));
    }

    [Fact]
    public void The_requests_carry_the_map_and_the_user_on_show_and_the_gift_house_goes_with_the_storage_lists_record()
    {
        int me = CharInfo.Instance._Status.UserNo;
        // Assert.Single also proves that the tap sent exactly one request, besides giving access
        // to its fields.
        Assert.Equal(1, Assert.Single(Tap(AnimalBarn)).Fields.GetInt("MapNo"));
        var gift = Assert.Single(Tap(GiftHouse));
        Assert.Equal((eProtocol.GetGiftHouse, 0), (gift.Kind, gift.Fields.GetInt("MapNo")));
        Assert.Equal(1, Assert.Single(Tap(BreedHouse)).Fields.GetInt("ConfirmFlag"));
        Assert.Equal(Flowerpot, Assert.Single(Tap(Flowerpot)).Fields.GetInt("BuildingID"));
        var wall = Assert.Single(Tap(Wall));
        Assert.Equal((me, -1), (wall.Fields.GetInt("UserNo"), wall.Fields.GetInt("WallID")));
        var stall = Tap(Stall);
        // The indexes follow the order in the tap table: the inventory request comes first and
        // carries the map, the stall request second and carries the user.
        Assert.Equal((1, me), (stall[0].Fields.GetInt("MapNo"), stall[1].Fields.GetInt("UserNo")));
    }

    [Fact]
    public void The_replies_fill_the_player_state_they_name()
    {
        Tap(Flowerpot);
        Assert.Equal(500, Game._AssetRefill.GetInfo()?.RefillGold);
        Assert.True(Game._AssetRefill.IsEnableProduce());
        Tap(DreamTree);
        Assert.Equal(3, Game._Tree.GetDreamTreeInfo(DreamTree)?.WateringPoint);
        // The client's inventory is emptied and the item added on the server only, so the 4 found
        // after the tap can have come only with the reply.
        Game._Inventory.Init([]);
        _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!.Farm.Inventory.Add(new InvenAmountInfo { InventoryID = 90, ProductNo = 33101, Amount = 4 });
        Tap(Stall);
        Assert.Equal(4, Game._Inventory.GetInvenItemAmount(33101));
    }

    [Fact]
    public void The_flowerpots_refills_wait_pay_their_gold_and_one_past_the_seventh_is_refused_but_releases_the_pot()
    {
        var pot = Assert.IsType<UnitBuilding_AssetRefill>(Building(Flowerpot));
        // This tap stores the refill record from which the pot's readiness is read in the loop
        // below.
        Tap(Flowerpot);
        long gold = CharInfo.Instance._Goods.Gold;
        // Each refill pays 500, so the third leaves gold + 1500 and the seventh gold + 3500. The
        // pot stays ready after the first six and stops being ready with the seventh.
        for (int i = 1; i <= 7; i++)
        {
            pot.RequestAssetRefill();
            Assert.True(pot.IsRequestProtocol(eProtocol.AssetRefill));
            Settle();
            Assert.False(pot.IsRequest());
            Assert.Equal(gold + i * 500, CharInfo.Instance._Goods.Gold);
            Assert.Equal(i < 7, pot.IsEnableProduce()); // the seventh starts the wait
        }
        Assert.Equal(500, pot.GetShownHudInfo()?._goodsResult?._gold);

        // The eighth request is made directly although the pot is no longer ready. The server
        // refuses it, so gold stays at + 3500, yet the request mark must go or the pot would
        // remain busy.
        pot.RequestAssetRefill();
        Settle();
        Assert.False(pot.IsRequest());
        Assert.Equal(gold + 7 * 500, CharInfo.Instance._Goods.Gold);
    }

    [Fact]
    public void A_rest_room_without_a_town_answers_with_the_alert_and_sends_nothing()
    {
        // The empty list shows that the client settles this by itself: the alert opens without the
        // server being asked.
        Assert.Empty(Tap(RestRoom));
        Assert.True(UIManager.Instance.IsExistUI(eUIType.Popup_Alert));
        Assert.False(UIManager.Instance.IsExistUI(eUIType.RestRoom_Lobby));
    }

    [Fact]
    public void A_tree_ready_on_both_counts_collects_its_timed_product_first_then_its_yield()
    {
        var tree = Assert.IsType<UnitBuilding_MagicTree>(Building(MagicTree));
        // Gives the client's record a yield of 5 while the timed product is already ready, so both
        // could be collected and the order of the two taps is what counts.
        Game._Tree.Update([new MagicTreeInfo { BuildingID = MagicTree, YieldPoint = 5 }]);
        Assert.True(tree.IsEnableProduce() && tree.IsEnableConsume());
        var hud = tree.GetEnableHudInfo(new HudInfo());
        Assert.Equal((eHudType.balloon, eHudSprite.balloon_product, 33101), (hud._hudType, hud._hudSprite, hud._iconProductNo));

        var first = Tap(MagicTree);
        // One tap collects one thing: only BuildingComplete goes out, and the yield waits for the
        // next tap.
        Assert.Equal([eProtocol.BuildingComplete], first.Select(s => s.Kind));
        Assert.Equal(MagicTree, first[0].Fields.GetInt("BuildingID"));
        Assert.False(tree.IsEnableProduce());
        // Collecting restarts the countdown at 120, so the balloon read next can only be for the
        // yield.
        Assert.Equal(120, tree._BuildingInfo._ProduceInterval);
        hud = tree.GetEnableHudInfo(new HudInfo());
        Assert.Equal((eHudType.balloon, eHudSprite.balloon_product), (hud._hudType, hud._hudSprite));

        _road.Run(5f); // the timed product's fly-out has gone
        Assert.NotEqual(eHudType.goods_new, tree.GetShownHudInfo()?._hudType);
        var second = Tap(MagicTree);
        Assert.Equal([eProtocol.MagicTreeConsumeComplete], second.Select(s => s.Kind));
        Assert.Equal((MagicTree, 0), (second[0].Fields.GetInt("BuildingID"), second[0].Fields.GetInt("UseCash")));
        Assert.False(tree.IsRequest());
        Assert.Equal(0, Game._Tree.GetMagicTreeInfo(MagicTree)?.YieldPoint);
        Assert.False(tree.IsEnableConsume());
        var result = tree.GetShownHudInfo()?._goodsResult;
        Assert.Equal((5, 5), (result?._exp, result?._amount));
        // The server held 20 of the item for function 320 and the yield adds 5. Reading the
        // server's amount shows that the collection was booked there and not just displayed.
        Assert.Equal(20 + 5, _road.Server.Players.FindByUserNo(PlayerStore.FirstUserNo)!.Farm.FunctionalObjects.Single(o => o.FunctionNo == 320).Amount);
        Assert.Equal(eHudType.none, tree.GetEnableHudInfo(new HudInfo())._hudType);
    }

    [Fact]
    public void A_tree_with_nothing_to_collect_opens_its_screen_only_after_the_fetch_reply()
    {
        var tree = Building(DreamTree);
        // Calls ShowUnitInfo itself instead of using Tap, because Tap settles at once and the
        // moment before the reply could not be checked.
        tree.ShowUnitInfo();
        Assert.False(UIManager.Instance.IsExistUI(eUIType.DreamTree));
        Settle();
        Assert.True(UIManager.Instance.IsExistUI(eUIType.DreamTree));
        Assert.NotNull(Game._Tree.GetDreamTreeInfo(DreamTree));
    }

    [Fact]
    public void A_refused_yield_reply_still_releases_the_tree()
    {
        var tree = Assert.IsType<UnitBuilding_DreamTree>(Building(DreamTree));
        // the client believes the yield due; the server's consume interval still runs, so it refuses
        Game._Tree.Update([new DreamTreeInfo { BuildingID = DreamTree, WateringPoint = 3 }]);
        // Calls the collection directly, so the request goes out on the client's belief alone.
        tree.OnConsumeRequest();
        Assert.True(tree.IsRequestProtocol(eProtocol.DreamTreeConsumeComplete));
        Settle();
        Assert.Contains(eProtocol.DreamTreeConsumeComplete, _road.Kinds);
        Assert.False(tree.IsRequest());
        // The 3 points are still there, so the client gives up its stored yield only on an
        // accepted reply, not when it sends the request.
        Assert.Equal(3, Game._Tree.GetDreamTreeInfo(DreamTree)?.WateringPoint);
    }
}
