/*
 * Checks how production buildings count down, pick a balloon, answer a tap and behave while
 * stored. The field fixture comes first, then the screen probe, then the building rows, and
 * disposal runs the probe before the fixture. A test makes producers with a chosen remaining time,
 * where 0 means ready, then ticks, taps or asks for the HUD. Results are read from the HUD
 * manager, the unit's own HUD data, its pending request or the probe's log of opened screens. The
 * storage screen is replaced by a small in-memory one, whose cells decide which buildings may show
 * a HUD.
 */
using Pastorio.Game.Tests.UI;

namespace Pastorio.Game.Tests.World.Buildings;

/// <summary>Production buildings: the countdown, the ready balloons, the love-gold rule, the storage screen's cells and the storage building's balloon.</summary>
[Collection(EngineCollection.Name)]
public sealed class ProducerTests : IDisposable
{
    private readonly FieldUnitsFixture _f = new();
    private readonly ScreenProbe _screens = ScreenProbe.Install(eUIType.Popup_Alert, eUIType.BuildingInfo, eUIType.BuildingInfoByStorage, eUIType.BuildingStorage);

    public ProducerTests()
    {
        BuildingRows.Install();
        _ = GameInfo.Instance!;
    }

    public void Dispose()
    {
        _screens.Dispose();
        _f.Dispose();
    }

    /// <summary>
    /// The remaining time and the stored flag go into the data before the unit is created, so it
    /// starts in that state. Tests that make a second producer pass another x, so that the two do
    /// not start on the same tile.
    /// </summary>
    private UnitBuilding_Produce Producer(int id, int no, int interval, int x = 4, int y = 4, bool stored = false)
    {
        var data = WorldFixture.Building(id, no, x, y);
        data.ProduceInterval = interval;
        data.IsStore = stored ? 1 : 0;
        return Assert.IsType<UnitBuilding_Produce>(_f.Units.CreateBuilding(data));
    }

    private HudInfo? Shown(int id) => _f.Huds.GetHudInfo(id);

    /// <summary>The storage screen as the producers see it: a cell for each building it lists.</summary>
    private sealed class StorageScreen : IBuildingStorageScreen
    {
        public Dictionary<int, Transform> Cells { get; } = [];

        public int Relaid { get; private set; }

        /// <summary>
        /// An id without a cell gives null, which is how a producer learns that the screen does not
        /// list it.
        /// </summary>
        public Transform? GetHudPoint(int productID) => Cells.GetValueOrDefault(productID);

        public void RefreshWrapContentsFixedLocation() => Relaid++;
    }

    /// <summary>
    /// Replaces the producers' lookup of the storage screen, so from this call on they find it
    /// open. The lookup returns the same instance each time, so cells a test adds afterwards count
    /// too. Without any cell the screen is open but lists nothing.
    /// </summary>
    private StorageScreen OpenStorage()
    {
        var screen = new StorageScreen();
        _f.Game.Use(() => UnitBuilding_Produce.FindStorageScreen, () => screen);
        return screen;
    }

    /// <summary>
    /// Each producer starts at 500, so a reset that did nothing would show. The dairy goes back to
    /// 60 and is still counting; the mine and the quarry end at exactly 0, not below it, and are
    /// ready.
    /// </summary>
    [Theory]
    [InlineData(BuildingRows.Dairy, 60)]
    [InlineData(BuildingRows.Mine, 0)]
    [InlineData(BuildingRows.Quarry, 0)]
    public void A_reset_starts_the_levels_production_time_again_and_no_time_or_a_negative_one_is_ready_at_once(int no, int expected)
    {
        var producer = Producer(1, no, 500);
        producer.ResetProduceInterval();
        Assert.Equal(expected, producer.ProduceInterval);
        Assert.Equal(expected == 0, producer.IsEnableProduce());
    }

    [Fact]
    public void The_countdown_reaches_zero_once_and_shows_the_ready_balloon_then_ignores_further_ticks()
    {
        // Starting from 2, a tick of 1 leaves 1 and no balloon. The tick of 5 overshoots, and the
        // time stops at 0 instead of going to -4.
        var producer = Producer(1, BuildingRows.Dairy, 2);
        producer.OnTimerUpdateSecond(1);
        Assert.Equal(1, producer.ProduceInterval);
        Assert.Null(Shown(1));
        producer.OnTimerUpdateSecond(5);
        Assert.Equal(0, producer.ProduceInterval);
        Assert.Equal((eHudType.balloon, eHudSprite.balloon_produce_exp), (Shown(1)!._hudType, Shown(1)!._hudSprite));
        Assert.Equal(20, producer._HudInfo._iconProductNo);

        // The balloon is taken away by hand so that the next tick would reveal a rebuild.
        producer.RemoveHud();
        producer.OnTimerUpdateSecond(1);
        Assert.Equal(0, producer.ProduceInterval);
        Assert.Null(Shown(1)); // a ready producer's HUD is not rebuilt each second
    }

    [Fact]
    public void A_visited_farms_producers_do_not_count()
    {
        // Any visited user number other than the player's own makes this a visit, and the time
        // then stays at 2 despite the tick.
        CharInfo.Instance.SetVisitUserNo(CharInfo.Instance._Status.UserNo + 7);
        var producer = Producer(1, BuildingRows.Dairy, 2);
        producer.OnTimerUpdateSecond(1);
        Assert.Equal(2, producer.ProduceInterval);
    }

    /// <summary>
    /// Full love changes the sprite only for produce_random_love_gold, which switches to the "off"
    /// balloon. The love and cash row passes true as well and keeps the normal love balloon. A type
    /// that produces nothing, such as home, gets none.
    /// </summary>
    [Theory]
    [InlineData(eUnitFunctionType.produce_exp, false, eHudSprite.balloon_produce_exp)]
    [InlineData(eUnitFunctionType.produce_random_exp, false, eHudSprite.balloon_produce_exp)]
    [InlineData(eUnitFunctionType.produce_love, false, eHudSprite.balloon_produce_love)]
    [InlineData(eUnitFunctionType.produce_random_love_cash, true, eHudSprite.balloon_produce_love)]
    [InlineData(eUnitFunctionType.produce_gold, false, eHudSprite.balloon_produce_gold)]
    [InlineData(eUnitFunctionType.produce_random_gold, false, eHudSprite.balloon_produce_gold)]
    [InlineData(eUnitFunctionType.produce_cash, false, eHudSprite.balloon_produce_cash)]
    [InlineData(eUnitFunctionType.produce_random_cash, false, eHudSprite.balloon_produce_cash)]
    [InlineData(eUnitFunctionType.produce_crown, false, eHudSprite.balloon_produce_crown)]
    [InlineData(eUnitFunctionType.produce_random_product, false, eHudSprite.balloon_produce_random)]
    [InlineData(eUnitFunctionType.produce_multiple, false, eHudSprite.balloon_produce_random)]
    [InlineData(eUnitFunctionType.produce_random_amount_object, false, eHudSprite.balloon_product)]
    [InlineData(eUnitFunctionType.produce_object, false, eHudSprite.balloon_product)]
    [InlineData(eUnitFunctionType.produce_random_love_gold, false, eHudSprite.balloon_produce_love)]
    [InlineData(eUnitFunctionType.produce_random_love_gold, true, eHudSprite.balloon_produce_love_off)]
    [InlineData(eUnitFunctionType.home, false, eHudSprite.none)]
    public void The_ready_balloon_follows_the_function_type(eUnitFunctionType type, bool maxLove, eHudSprite expected) =>
        Assert.Equal(expected, UnitBuilding_Produce.GetSprite(type, maxLove));

    /// <summary>
    /// The switch happens when love reaches the maximum: 10 of 10 gives the "off" balloon, while 9
    /// of 10 still gives the normal one.
    /// </summary>
    [Theory]
    [InlineData(10, 10, eHudSprite.balloon_produce_love_off)]
    [InlineData(9, 10, eHudSprite.balloon_produce_love)]
    public void The_love_gold_balloon_switches_with_the_players_love(int love, int max, eHudSprite expected)
    {
        CharInfo.Instance._Goods.Love = love;
        CharInfo.Instance._Goods.MaxLove = max;
        Producer(1, BuildingRows.Hive, 0).ChangeHud();
        Assert.Equal(expected, Shown(1)!._hudSprite);
    }

    /// <summary>
    /// One hive goes through both halves. At 10 of 10 the alert opens and no request is left
    /// pending, so once love drops to 9 the same call can send the collection and show the progress
    /// bar.
    /// </summary>
    [Fact]
    public void At_full_love_the_love_gold_producer_alerts_instead_of_collecting_and_below_it_collects()
    {
        CharInfo.Instance._Goods.Love = 10;
        CharInfo.Instance._Goods.MaxLove = 10;
        var hive = Producer(1, BuildingRows.Hive, 0);
        hive.OnProduceRequest();
        Assert.False(hive.IsRequest());
        Assert.Contains(("open", eUIType.Popup_Alert), _screens.Events);

        CharInfo.Instance._Goods.Love = 9;
        hive.OnProduceRequest();
        Assert.True(hive.IsRequestProtocol(eProtocol.RequestBuildingComplete));
        Assert.Equal(eHudType.progress, Shown(1)!._hudType);
    }

    /// <summary>
    /// The open storage screen changes the outcome of a collection at full love: the building's
    /// storage information opens in place of the alert, carrying the hive's product number and
    /// building id 1. Nothing is requested in either case.
    /// </summary>
    [Fact]
    public void At_full_love_with_the_storage_screen_open_the_love_gold_producer_opens_its_storage_information()
    {
        CharInfo.Instance._Goods.Love = 10;
        CharInfo.Instance._Goods.MaxLove = 10;
        var hive = Producer(1, BuildingRows.Hive, 0, stored: true);
        OpenStorage();
        hive.OnProduceRequest();
        Assert.False(hive.IsRequest());
        Assert.DoesNotContain(("open", eUIType.Popup_Alert), _screens.Events);
        var info = ScreenProbe.GetOpenData(eUIType.BuildingInfoByStorage);
        Assert.Equal((BuildingRows.Hive, 1), (info!._productNo, info._productID));
    }

    [Fact]
    public void A_tap_on_a_counting_producer_opens_its_information_and_on_a_ready_one_collects()
    {
        // With 30 seconds left the tap only opens the information screen, for building 1. With 0
        // left, as for building 2 below, the same tap sends the collection request.
        var counting = Producer(1, BuildingRows.Dairy, 30);
        counting.ShowUnitInfo();
        Assert.Equal(1, ScreenProbe.GetOpenData(eUIType.BuildingInfo)!._productID);
        Assert.False(counting.IsRequest());
        var ready = Producer(2, BuildingRows.Dairy, 0, x: 8);
        ready.ShowUnitInfo();
        Assert.True(ready.IsRequestProtocol(eProtocol.RequestBuildingComplete));
    }

    [Fact]
    public void With_the_storage_screen_open_only_the_buildings_it_lists_show_their_hud_in_its_cells()
    {
        var field = Producer(1, BuildingRows.Dairy, 0);
        var stored = Producer(2, BuildingRows.Dairy, 0, x: 8, stored: true);
        // Opened after both producers exist, so a balloon that the ready field producer already
        // shows has to go as well.
        var screen = OpenStorage();
        var cell = new GameObject("cell").Transform;
        // Only building 2 gets a cell; building 1 stays unlisted.
        screen.Cells[2] = cell;

        field.ChangeHud();
        field.Produce();
        Assert.Null(Shown(1)); // neither balloon nor progress bar
        // GetEnableHudInfo fills the object passed to it, so the checks below read the unit's own
        // HUD data. A listed building's balloon is parented to its cell and follows nothing, since
        // the building itself is not on the field.
        stored.GetEnableHudInfo(stored._HudInfo);
        Assert.Equal(eHudType.balloon, stored._HudInfo._hudType);
        Assert.Same(cell, stored._HudInfo._parent);
        Assert.Null(stored._HudInfo._follow);
        Assert.Equal(UnitBuilding_Produce.StorageCellDepth, stored._HudInfo._panelDepth);
    }

    [Fact]
    public void With_the_storage_screen_closed_a_stored_producer_shows_nothing_and_the_storage_building_shows_the_first_ready_one()
    {
        var storage = _f.Building(10, BuildingRows.Storage, 12, 12);
        var hive = Producer(1, BuildingRows.Hive, 0, stored: true);
        var dairy = Producer(2, BuildingRows.Dairy, 0, x: 8, stored: true);
        var counting = Producer(3, BuildingRows.Mine, 50, x: 16, stored: true);
        // The hive was created first and has no time left either, yet the dairy is the one
        // returned. The mine still has 50 to go and does not qualify.
        Assert.Same(dairy, UnitBuilding_Storage.GetEnableProduceBuilding());

        // Cleared first, so that none is a fresh answer and not a value left from creation.
        hive._HudInfo.Clear();
        Assert.Equal(eHudType.none, hive.GetEnableHudInfo(hive._HudInfo)._hudType);
        storage.ChangeHud();
        Assert.Equal(eHudSprite.balloon_produce_exp, Shown(10)!._hudSprite);
        var balloon = storage._HudInfo;
        // The balloon mixes two buildings: the icon, 20, is the dairy's product, while the owner,
        // 10, is the storage building, so a tap goes to the storage building.
        Assert.Equal((20, 10), (balloon._iconProductNo, balloon._ownerProductID));
        Assert.Same(storage.GetSocketTransform(), balloon._follow);
        // Calling the callback stands for tapping the balloon, which opens the storage screen and
        // collects nothing directly.
        balloon._callback!();
        Assert.Contains(("open", eUIType.BuildingStorage), _screens.Events);

        // Giving both ready producers 10 seconds leaves nothing ready among the three, so the
        // lookup returns null.
        dairy._BuildingInfo._ProduceInterval = 10;
        hive._BuildingInfo._ProduceInterval = 10;
        Assert.Null(UnitBuilding_Storage.GetEnableProduceBuilding());
        _ = counting;
    }

    [Fact]
    public void A_stored_producer_that_becomes_ready_puts_its_balloon_on_the_storage_building()
    {
        var storage = _f.Building(10, BuildingRows.Storage, 12, 12);
        var dairy = Producer(2, BuildingRows.Dairy, 1, x: 8, stored: true);
        // Storing the dairy while it has 1 second left shows nothing on the storage building yet.
        // The tick then brings it to 0, and the balloon appears under id 10, not under the dairy's
        // id 2.
        _f.Units.TakeInBuildingStorage(2);
        Assert.Null(Shown(10));
        dairy.OnTimerUpdateSecond(1);
        Assert.Equal(eHudSprite.balloon_produce_exp, Shown(10)!._hudSprite);
        _ = storage;
    }

    [Fact]
    public void The_event_time_item_is_used_before_the_ordinary_one_and_without_either_nothing_is_asked()
    {
        var dairy = Producer(1, BuildingRows.Dairy, 30);
        var items = GameInfo.Instance!._FunctionalObject;
        // The item with function 334 wins although it comes second and there are fewer of it. Each
        // Update replaces the whole list, so the next one, with an amount of 0 for that item,
        // counts as not holding it and the choice falls back to 29001.
        items.Update([new FunctionalObjectData { ObjectNo = 29001, FunctionNo = 333, Amount = 2 }, new FunctionalObjectData { ObjectNo = 29002, FunctionNo = 334, Amount = 1 }]);
        Assert.Equal(29002, dairy.GetUseTimeFunctionInfo()!.ObjectNo);
        items.Update([new FunctionalObjectData { ObjectNo = 29001, FunctionNo = 333, Amount = 2 }, new FunctionalObjectData { ObjectNo = 29002, FunctionNo = 334, Amount = 0 }]);
        Assert.Equal(29001, dairy.GetUseTimeFunctionInfo()!.ObjectNo);
        Assert.True(dairy.IsEnableReduceTime());

        items.Update([]);
        Assert.Null(dairy.GetUseTimeFunctionInfo());
        // Without an item the call ends quietly: no question is opened and no request is left
        // pending.
        dairy.ReduceTime();
        Assert.DoesNotContain(_screens.Events, e => e.Type == eUIType.Popup_Question);
        Assert.False(dairy.IsRequest());
        Assert.False(Producer(2, BuildingRows.Mine, 30, x: 8).IsEnableReduceTime());
    }
}
