/*
 * Checks the features that live on countdowns: flamingo exchange, fever time, market, adventure
 * house, rest room and the day change. Most tests call OnUpdate with a chosen number of seconds;
 * others go through the shared UITimer, either by running the fixture or by calling Tick. Ticks
 * longer than the time left matter most, since a pause arrives as one big tick. HUD requests are
 * read from the fixture's unit log, and notices and alerts from UIManager.
 */
using Pastorio.Game.Tests.State.DomainOwner;

namespace Pastorio.Game.Tests.State.Timers;

[Collection(EngineCollection.Name)]
public sealed class FeatureTimerTests : IDisposable
{
    private readonly StateFixture _fx = new();

    public FeatureTimerTests() => StateFixture.SignIn(7, "Ann");

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// The sign of the count is a state: above 0 the exchange is running, 0 can be completed, below
    /// 0 an animal is selected but not started. A running count must therefore stop at 0, and -1
    /// must not be counted down.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)] // one second left: after the tick it can be completed
    [InlineData(5, 700, 0)] // a long tick after a pause stops at 0 instead of reading as "selected"
    [InlineData(0, 5, 0)]
    [InlineData(-1, 700, -1)] // "selected, not started" as the server sent it
    [InlineData(900, 300, 600)]
    public void The_flamingo_exchange_count_keeps_its_meaning_across_long_ticks(int remain, int tick, int expected)
    {
        var flamingo = new Flamingo();
        flamingo.Init(new FlamingoInfo { ProductNo = 10001, RemainExchangeSecond = remain }, null, null);

        flamingo.OnUpdate(tick);

        Assert.Equal(expected, flamingo.GetInfo()!.RemainExchangeSecond);
        Assert.Equal(expected > 0, flamingo.IsExchangeAnimal());
        Assert.Equal(expected == 0, flamingo.IsEnableCompleteChange());
        Assert.Equal(expected < 0, flamingo.IsExistSelectAnimal());
    }

    [Fact]
    public void Countdowns_carry_the_seconds_of_a_pause_in_one_tick()
    {
        double now = 1000;
        // Replaces the clock, so the length of the pause is set by hand and the test does not have
        // to wait.
        _fx.Use(() => UITimer.MonotonicSeconds, () => now);
        var fever = new FeverTime();
        fever.Set(new FeverTimeData { ProductNo = 3, RemainBeginDateTime = 10, RemainEndDateTime = 3600 });
        var market = new Market();
        market.Set([new MarketInfo { RemainDailyResetTime = 100 }]);
        _fx.RunSeconds(2);
        Assert.False(fever.IsFeverTime());

        _fx.Host.SetPaused(true);
        // The clock moves while the host is paused, so the 600 seconds can only show up in the
        // first tick after resuming.
        now += 600;
        _fx.Host.SetPaused(false);
        _fx.RunSeconds(1.2f);

        Assert.True(fever.IsFeverTime());
        Assert.True(fever.IsExistFever(3));
        // About 2 seconds before the pause, 600 during it and 1 after add up to some 603; the
        // range leaves room for where whole ticks fall.
        Assert.InRange(fever.GetInfo()!.RemainEndDateTime, 3600 - 604, 3600 - 601);
        Assert.True(market.GetResetInterval() <= 0);
    }

    [Fact]
    public void A_fever_window_opens_after_its_begin_count_and_closes_with_its_end_count()
    {
        var fever = new FeverTime();
        fever.Set(new FeverTimeData { ProductNo = 3, RemainBeginDateTime = 10, RemainEndDateTime = 3600 });
        Assert.False(fever.IsFeverTime());
        for (int i = 0; i < 10; i++) fever.OnUpdate(1);
        Assert.True(fever.IsFeverTime());
        // Both counts run from Set onwards: after the 10 seconds above, 3590 more use up the 3600
        // and close the window.
        fever.OnUpdate(3590);
        Assert.False(fever.IsFeverTime());
    }

    [Fact]
    public void An_adventure_under_way_is_complete_only_with_an_animal_in_its_first_slot()
    {
        var house = new AdventureHouse();
        // The slot is empty (0), so running out of time alone must not complete the adventure.
        house.Update(null, null, [new AdventureInfo { AdventureNo = 1, RemainProcessSecond = 2, AnimalNo1 = 0 }]);
        house.OnUpdate(5);
        Assert.False(house.IsExistComplete());
        // The HUD is still asked to refresh when the time runs out, although nothing is complete.
        Assert.Contains("HUD " + eChangeHudType.adventureHouse + " 0", _fx.Units.Log);

        house.UpdateProcessList([new AdventureInfo { AdventureNo = 1, RemainProcessSecond = 0, AnimalNo1 = 10001 }]);
        Assert.True(house.IsExistComplete());
    }

    [Fact]
    public void Rest_room_missions_are_merged_in_place_and_announced_once_when_they_complete()
    {
        var room = new RestRoom();
        RestRoomMissionInfo M(int no, int complete) => new() { MissionNo = no, Complete = complete };
        room.UpdateMission([M(1, 0), M(2, 1), M(3, 0)]); // 2 arrives complete: no notice
        Assert.Empty(UIManager.Instance.NonFunctionList);

        // Mission 1 turns complete here and gives the single notice; the repeat on the next line
        // must not add another.
        room.UpdateMission([M(2, 1), M(1, 1)]);
        room.UpdateMission([M(1, 1)]);

        Assert.Single(UIManager.Instance.NonFunctionList);
        // The first order is kept although the update came as 2, 1, and mission 3 stays although
        // later lists leave it out.
        Assert.Equal([1, 2, 3], room.GetMissionList().ConvertAll(m => m.MissionNo));
        Assert.True(room.IsExistCompleteMission());
        Assert.Equal(-1, room.GetMissionIndex(9));
    }

    [Fact]
    public void The_rest_room_asks_for_its_hud_when_its_production_runs_out()
    {
        var room = new RestRoom();
        room.Init(new RestRoomInfo { RemainProduceSecond = 3 }, [new RestRoomStorageInfo { AnimalNo = 10001 }], null);
        // One of the 3 seconds is left, so no HUD request is due; the next tick passes zero and
        // causes it.
        room.OnUpdate(2);
        Assert.DoesNotContain("HUD " + eChangeHudType.restroom + " 0", _fx.Units.Log);
        room.OnUpdate(2);
        Assert.Contains("HUD " + eChangeHudType.restroom + " 0", _fx.Units.Log);
        Assert.True(room.IsStorage(10001));
        room.OnUpdate(5); // no count left: nothing more
        Assert.Single(_fx.Units.Log, l => l == "HUD " + eChangeHudType.restroom + " 0");
    }

    /// <summary>
    /// Anything shorter, negative values included, is raised to 10: 5 and -3 both become 10, while
    /// 600 stays.
    /// </summary>
    [Theory]
    [InlineData(5, 10)]
    [InlineData(-3, 10)]
    [InlineData(600, 600)]
    public void The_day_change_counts_from_at_least_ten_seconds(int interval, int expected)
    {
        var timer = new MidNightTimer();
        timer.Init(interval);
        Assert.Equal(expected, timer.GetInterval());
        Assert.True(UITimer.Instance.Contains(timer));
    }

    [Fact]
    public void The_day_change_after_a_long_pause_asks_once_and_leaves_the_tick()
    {
        var idle = new MidNightTimer();
        // Zero is the exception to the minimum of ten seconds: the timer does not start at all.
        idle.Init(0);
        Assert.False(UITimer.Instance.Contains(idle));

        var timer = new MidNightTimer();
        timer.Init(600);
        // One tick of 700 overshoots the 600. The timer has to drop out of UITimer at that point,
        // or the next tick would ask again.
        UITimer.Instance.Tick(700);
        UITimer.Instance.Tick(1);

        Assert.True(timer.CheckRefresh());
        Assert.False(UITimer.Instance.Contains(timer));
        Assert.True(UIManager.Instance.IsExistUI(eUIType.Popup_Alert));
    }
}
