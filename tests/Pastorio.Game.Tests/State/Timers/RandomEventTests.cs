/*
 * Checks when the random event animal is scheduled, where it appears and what cancels it. The
 * constructor signs in, puts one animal on the map and then initialises the game, whose
 * RandomEvent the tests use. Event.Init starts the wait, and running the fixture's seconds lets it
 * end. Player level, visited farm and field state are shared and change the outcome.
 */
using Pastorio.Game.Tests.State.DomainOwner;

namespace Pastorio.Game.Tests.State.Timers;

[Collection(EngineCollection.Name)]
public sealed class RandomEventTests : IDisposable
{
    private readonly StateFixture _fx = new();

    public RandomEventTests()
    {
        StateFixture.SignIn(7, "Ann");
        _fx.Units.Animal(5);
        StateFixture.Game.Init();
    }

    public void Dispose() => _fx.Dispose();

    private static RandomEvent Event => StateFixture.Game._RandomEvent!;

    /// <summary>
    /// Level 7 is the first that qualifies, and 149 the last count with an event left; at 150
    /// nothing is scheduled.
    /// </summary>
    [Theory]
    [InlineData(6, 0, false)]
    [InlineData(7, 149, true)]
    [InlineData(7, 150, false)]
    public void Only_players_above_level_six_with_events_left_see_the_event_animal(int lv, int count, bool enabled)
    {
        CharInfo.Instance._Status.Lv = lv;
        Event.Init(count);
        Assert.Equal(enabled, Event.IsEnableRandomEvent());
        Assert.Equal(enabled, Event.IsPending());
    }

    /// <summary>
    /// The base is 120 seconds on the own farm and 10 on a friend's, which gives 121 to 150 and 11
    /// to 40.
    /// </summary>
    [Theory]
    [InlineData(true, 121, 150)]
    [InlineData(false, 11, 40)]
    public void The_delay_is_the_farm_base_plus_one_to_thirty_seconds(bool ownFarm, int min, int max)
    {
        if (!ownFarm) CharInfo.Instance.SetVisitUserNo(99);
        // The delay is random, so many draws are checked against the range instead of one value.
        for (int i = 0; i < 200; i++) Assert.InRange(Event.GetEventInterval(), min, max);
    }

    [Fact]
    public void The_event_animal_takes_the_place_of_an_animal_on_the_map()
    {
        Event.Init(0);
        // One second more than the longest delay of 150, so the event has fired whatever was
        // drawn.
        _fx.RunSeconds(151);

        AnimalData created = Assert.Single(_fx.Field.Created);
        // The position is that of the animal placed in the constructor: X is 5 * 16 = 80.
        Assert.Equal((RandomEvent._animalNo, RandomEvent._animalID, 5 * 16, 32), (created.AnimalNo, created.AnimalID, created.PosX, created.PosY));
        Assert.False(Event.IsPending());
    }

    [Fact]
    public void An_editing_mode_removes_the_event_animal_and_normal_mode_schedules_a_new_one()
    {
        Event.Init(0);
        _fx.RunSeconds(151);

        StateFixture.Game._FieldState.SetFieldState(eFieldState.Redesign);
        Assert.Contains($"destroyed {RandomEvent._animalID}", _fx.Field.Log);
        // Nothing may be waiting during editing; the new wait starts only with the return to
        // normal mode.
        Assert.False(Event.IsPending());

        StateFixture.Game._FieldState.SetFieldState(eFieldState.Normal);
        Assert.True(Event.IsPending());
    }

    [Fact]
    public void Completing_on_a_friends_farm_stores_the_count_and_schedules_nothing()
    {
        // Visiting has to be set first, because completing looks at whose farm is open to decide
        // on a new wait.
        CharInfo.Instance.SetVisitUserNo(99);
        Event.CompleteRandomEvent(12);
        Assert.Equal(12, Event.GetCount());
        Assert.False(Event.IsPending());
    }
}
