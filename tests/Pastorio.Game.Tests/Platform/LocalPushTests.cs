using Pastorio.Game.Tests.World;
using Pastorio.Modules;
using static Pastorio.Game.Tests.World.WorldFixture;

namespace Pastorio.Game.Tests.Platform;

[Collection(EngineCollection.Name)]
public sealed class LocalPushTests : IDisposable
{
    private readonly WorldFixture _world;
    private readonly StandInModules _modules;

    public LocalPushTests()
    {
        _world = new WorldFixture();
        _modules = StandInModules.Install(_world.Host, new StandInOptions(), new ScriptedViews());
        var manager = LumoManager.Instance!;
        manager.Init();
        manager._Push.Init();
    }

    /// <summary>
    /// Goes in the reverse order of the constructor: the modules hang on the world's host, so they
    /// are taken down while it still exists.
    /// </summary>
    public void Dispose()
    {
        _modules.Dispose();
        _world.Dispose();
    }

    private static GameInfo Game => GameInfo.Instance!;

    private static LocalPush Push => Game._LocalPush;

    /// <summary>
    /// Turns absolute due times into whole seconds from the world's clock. The division drops
    /// fractions, so a 500 s push read 1 ms later would give 499; the exact comparisons therefore
    /// need the clock to stand still between registering and reading. ToDictionary throws on a
    /// repeated key, so a push id registered twice fails the test too.
    /// </summary>
    private Dictionary<int, long> Scheduled()
    {
        var now = _world.Host.Clock.UtcNowMilliseconds;
        return _modules.Push.Scheduled.ToDictionary(e => e.PushId, e => (e.DueUtcMilliseconds - now) / 1000);
    }

    /// <summary>A field of the map with a sheep (id 40, 100 s to grow), a bakery (id 50, 300 s to produce) and a home (900 s).</summary>
    private void Field(eMapType map)
    {
        // The map type and the parked units are set before CreateField and CreateUnitsFromReplies,
        // which build the field from them.
        CharInfo.Instance.SetVisitMapType(map);
        var bakery = Building(50, Bakery, 6, 6);
        bakery.ProduceInterval = 300;
        // No test saves the home for a notification, and no expected schedule holds an entry for
        // it.
        var home = Building(10, Home, 1, 1);
        home.ProduceInterval = 900;
        ParkBuildings(home, bakery);
        ParkAnimals(Animal(40, Sheep, 3, 3));
        _world.CreateField(map);
        _world.CreateUnitsFromReplies();
    }

    /// <summary>Turns the television (120 s) on and saves the sheep, the bakery and a sheep not on the field (id 41); the push indexes.</summary>
    private static (int Sheep, int Bakery, int Sold) SaveTelevisionSheepBakeryAndSoldSheep()
    {
        // The television needs two things: the programme switched on here, with its 120 s delay,
        // and the player's own choice on the next line.
        Game._ADProgram.Init(null, new ADProgramData { Switch = 1, Delay = 120 });
        Game._UserData.SetPushBellTV(1);
        Push.RegistFeedingAnimal(true, 40);
        Push.RegistProduceBuilding(true, 50);
        // Id 41 has no unit on the field, yet it is saved and gets an index like the others; only
        // a later sweep tells the difference.
        Push.RegistFeedingAnimal(true, 41);
        var save = Game._UserData;
        // The indexes are read before any sweep, because a sweep on the own farm forgets id 41 and
        // the lookup then returns null.
        return (save.GetPushAnimalInfo(40)!._index, save.GetPushBuildingInfo(50)!._index, save.GetPushAnimalInfo(41)!._index);
    }

    /// <summary>
    /// 10 and 11 sit on the two sides of the limit. Zero and negative delays take the same path as
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    [InlineData(0, false)]
    [InlineData(-5, false)]
    public void A_delay_above_10_seconds_registers_and_any_other_only_cancels(long seconds, bool registered)
    {
        // This earlier push makes cancelling visible: with 10 s it must be gone (count 0), with 11
        // s it must be replaced, not joined, by the new one (count 1, due in 11 s).
        Push.RegistLocalPush(LocalPush.ComeBackPush, "earlier", 600);

        Push.RegistLocalPush(LocalPush.ComeBackPush, "now", seconds);

        Assert.Equal(registered, Scheduled().TryGetValue(LocalPush.ComeBackPush, out var due) && due == seconds);
        Assert.Equal(registered ? 1 : 0, _modules.Push.Scheduled.Count);
    }

    [Fact]
    public void Saved_units_get_consecutive_indexes_and_switching_one_off_cancels_its_notification()
    {
        Field(eMapType.Toy);
        Push.RegistFeedingAnimal(true, 40);
        // Saving the same sheep again must neither add an entry nor use up an index, otherwise the
        // bakery would not get the sheep's index plus one.
        Push.RegistFeedingAnimal(true, 40);
        Push.RegistProduceBuilding(true, 50);
        var save = Game._UserData;
        var animal = save.GetPushAnimalInfo(40)!._index;
        // Animals and buildings draw from one run of indexes, so the bakery follows the sheep
        // directly.
        Assert.Equal(animal + 1, save.GetPushBuildingInfo(50)!._index);
        Assert.Single(save.GetPushAnimalList());

        Push.SetLocalPush();
        // A unit's push id is the base of its kind plus its saved index, not its product id.
        Assert.Contains(LocalPush.AnimalBase + animal, Scheduled().Keys);
        Push.RegistFeedingAnimal(false, 40);

        Assert.DoesNotContain(LocalPush.AnimalBase + animal, Scheduled().Keys);
        // The bakery's index is animal + 1. Its notification must outlive the cancelling of the
        // sheep's.
        Assert.Contains(LocalPush.BuildingBase + animal + 1, Scheduled().Keys);
        Assert.Null(save.GetPushAnimalInfo(40));
    }

    /// <summary>
    /// The push each map adds to the sweep; null means the map adds none.
    /// </summary>
    public static TheoryData<eMapType, int?> MapNotifications => new()
    {
        { eMapType.Toy, null },
        { eMapType.Farm, LocalPush.FarmPush },
        { eMapType.Beach, LocalPush.ShipPush },
        { eMapType.Zoo, LocalPush.ZooTicketPush },
        { eMapType.Valley, LocalPush.SquirrelPush },
        { eMapType.Turtle, LocalPush.TurtlePush },
    };

    [Theory]
    [MemberData(nameof(MapNotifications))]
    public void The_sweep_schedules_the_saved_units_the_come_back_the_television_and_the_map_of_the_field(eMapType map, int? mapPush)
    {
        Field(map);
        // Plots, ship, squirrel house and ticket box are filled on every map, so the map type
        // alone decides which push appears. The plots end at 400 s and 900 s and the farm push is
        // expected at 900, when the last one is ripe.
        Game._Farm.Update([new FarmData { BuildingID = 60, SeedNo = 1, GrowthInterval = 400 }, new FarmData { BuildingID = 61, SeedNo = 1, GrowthInterval = 900 }]);
        Game._Ship.Update([new ShipData { BuildingID = 62, FishNo = 1, GrowthInterval = 900 }]);
        Game._SquirrelHouse.Update([new SquirrelHouseInfo { BuildingID = 63, ProductNo = 1, ProduceInterval = 900 }]);
        // 1000 s in all less the 100 s already produced leaves the 900 s expected on the zoo map.
        Game._TicketBox.Update(new ZooTicketBoxInfo { ProduceTime = 100, MaxProduceTime = 1000 });
        var (animal, building, _) = SaveTelevisionSheepBakeryAndSoldSheep();
        var save = Game._UserData;

        Push.SetLocalPush();

        var expected = new Dictionary<int, long>
        {
            [LocalPush.AnimalBase + animal] = 100,
            [LocalPush.BuildingBase + building] = 300,
            [LocalPush.ComeBackPush] = LocalPush.ComeBackSeconds,
            [LocalPush.BellTvPush] = 120,
        };
        if (mapPush is { } id) expected[id] = 900;
        // Both sides are ordered by id and compared whole, so an extra notification fails the test
        // just as a missing or mistimed one does.
        Assert.Equal(expected.OrderBy(e => e.Key), Scheduled().OrderBy(e => e.Key));
        // Id 41 is not on the field, so the sweep drops its saved choice.
        Assert.Null(save.GetPushAnimalInfo(41));
    }

    public enum Away { FriendsFarm, Title }

    /// <summary>
    /// The player's own farm saved a sheep, a bakery and a sheep since sold, with their notifications and the
    /// farm plots' from an earlier sweep; then the field shows a friend's farm with the same ids, or the
    /// game is back on the title.
    /// </summary>
    [Theory]
    [InlineData(Away.FriendsFarm)]
    [InlineData(Away.Title)]
    public void Away_from_the_own_farm_the_sweep_keeps_the_saved_choices_and_schedules_only_the_come_back_and_the_television(Away where)
    {
        const int Me = 7001, Friend = 7002;
        CharInfo.Instance._Status.UserNo = Me;
        // On the title the visited number stays the player's own, so that case differs from the
        // own farm by its scene alone.
        CharInfo.Instance.SetVisitUserNo(where == Away.FriendsFarm ? Friend : Me);
        Field(eMapType.Farm);
        if (where == Away.Title) _world.Game.EnterEmptyScene("Title");
        Game._Farm.Update([new FarmData { BuildingID = 60, SeedNo = 1, GrowthInterval = 900 }]);
        var (sheep, bakery, sold) = SaveTelevisionSheepBakeryAndSoldSheep();
        var save = Game._UserData;
        // These times differ from what a sweep on the own farm would give (100 s for the sheep,
        // 300 s for the bakery, 900 s for the plots), so a rescheduled push shows up as well as a
        // cancelled one.
        Push.RegistLocalPush(LocalPush.AnimalBase + sheep, "earlier", 500);
        Push.RegistLocalPush(LocalPush.BuildingBase + bakery, "earlier", 600);
        Push.RegistLocalPush(LocalPush.AnimalBase + sold, "earlier", 700);
        Push.RegistLocalPush(LocalPush.FarmPush, "earlier", 800);

        Push.SetLocalPush();

        var expected = new Dictionary<int, long>
        {
            [LocalPush.AnimalBase + sheep] = 500,
            [LocalPush.BuildingBase + bakery] = 600,
            [LocalPush.AnimalBase + sold] = 700,
            [LocalPush.FarmPush] = 800,
            [LocalPush.ComeBackPush] = LocalPush.ComeBackSeconds,
            [LocalPush.BellTvPush] = 120,
        };
        Assert.Equal(expected.OrderBy(e => e.Key), Scheduled().OrderBy(e => e.Key));
        // Id 41 stays saved here: away from the own farm, a missing unit is no sign that it was
        // sold.
        Assert.Equal([40, 41], save.GetPushAnimalList().Select(e => e._productID));
        Assert.Equal([50], save.GetPushBuildingList().Select(e => e._productID));
    }

    [Fact]
    public void On_the_own_farm_a_saved_unit_gone_from_the_field_is_cancelled_and_forgotten()
    {
        const int Me = 7001;
        CharInfo.Instance._Status.UserNo = Me;
        CharInfo.Instance.SetVisitUserNo(Me);
        Field(eMapType.Toy);
        // The field holds sheep 40 and bakery 50, so 41 and 51 are saved without a unit behind
        // them.
        Push.RegistFeedingAnimal(true, 41);
        Push.RegistProduceBuilding(true, 51);
        var save = Game._UserData;
        int animal = save.GetPushAnimalInfo(41)!._index, building = save.GetPushBuildingInfo(51)!._index;
        Push.RegistLocalPush(LocalPush.AnimalBase + animal, "earlier", 500);
        Push.RegistLocalPush(LocalPush.BuildingBase + building, "earlier", 600);

        Push.SetLocalPush();

        // The television was never turned on in this test, which leaves the come-back push alone
        // once both earlier ones are cancelled.
        Assert.Equal([LocalPush.ComeBackPush], Scheduled().Keys);
        Assert.Null(save.GetPushAnimalInfo(41));
        Assert.Null(save.GetPushBuildingInfo(51));
    }

    [Fact]
    public void A_television_switched_off_leaves_an_earlier_television_notification_as_it_was()
    {
        Field(eMapType.Toy);
        // The player's choice is on while the programme is off (Switch = 0). The sweep must then
        // leave the push at 500 s, neither cancelling it nor moving it to the 60 s delay.
        Game._UserData.SetPushBellTV(1);
        Push.RegistLocalPush(LocalPush.BellTvPush, "earlier", 500);
        Game._ADProgram.Init(null, new ADProgramData { Switch = 0, Delay = 60 });

        Push.SetLocalPush();

        Assert.Equal(500, Scheduled()[LocalPush.BellTvPush]);
    }

    [Fact]
    public void Switching_game_notifications_off_cancels_everything_and_forgets_the_choices_and_the_sweep_then_does_nothing()
    {
        Field(eMapType.Farm);
        Push.RegistFeedingAnimal(true, 40);
        Push.RegistBellTV(true);
        Push.SetLocalPush();
        Assert.NotEmpty(_modules.Push.Scheduled);

        // One switch has three effects, checked below: registered pushes are cancelled, the saved
        // animals are emptied and the television choice is cleared.
        DeviceInfo.Instance!._Option.SetPushGame(false, false);

        Assert.Empty(_modules.Push.Scheduled);
        Assert.Empty(Game._UserData.GetPushAnimalList());
        Assert.False(Game._UserData.IsEnablePushBellTV());
        // Saving a unit again while notifications are off must not bring the sweep back; not even
        // the come-back push may be registered.
        Push.RegistFeedingAnimal(true, 40);
        Push.SetLocalPush();
        Assert.Empty(_modules.Push.Scheduled);
    }
}
