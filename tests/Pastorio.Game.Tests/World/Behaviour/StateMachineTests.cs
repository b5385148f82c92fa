/*
 * Drives one sheep's behaviour states through the fixture's host and checks when a state starts,
 * repeats and gives way to another. Each test builds its own fixture, then either lets the AI draw
 * states or clears _IsRunAI so that only its own ChangeState calls choose them. Time passes only
 * through Host.Step and Run, so their lengths decide which animation pass a check falls in. The
 * two walking tests also seed the shared random generator and fence a square with Pen before they
 * create the sheep.
 */
namespace Pastorio.Game.Tests.World.Behaviour;

[Collection(EngineCollection.Name)]
public sealed class StateMachineTests
{
    /// <summary>Fences on the ring around the square of tiles from <paramref name="min"/> to <paramref name="max"/>.</summary>
    private static void Pen(FieldUnitsFixture f, int min, int max)
    {
        // Ids start at 500 to stay clear of the small ids the tests give their animals.
        var id = 500;
        for (var x = min - 1; x <= max + 1; x++)
        {
            for (var y = min - 1; y <= max + 1; y++)
            {
                // Inner tiles stay free: Pen(f, 6, 6) visits 3 × 3 tiles and fences eight, Pen(f,
                // 5, 8) visits 6 × 6 and fences 36 - 16 = 20.
                if (x >= min && x <= max && y >= min && y <= max) continue;
                f.World.Map.AddTileInfo(new Vector2(x, y), id++, eUnitFunctionType.fence);
            }
        }
    }

    [Fact]
    public void A_sheep_walks_the_diagonals_inside_its_pen_and_never_onto_a_fence()
    {
        using var f = new FieldUnitsFixture();
        Utils._Random.Seed(1234);
        Pen(f, 5, 8);
        var sheep = f.Animal(1, 6, 6);
        var start = sheep._LocalPosition;
        var states = new HashSet<eUnitStateType>();
        var tiles = new HashSet<(int, int)>();
        // 1200 steps of 0.05 s make 60 s, enough for both walking and standing to turn up. The
        // tile is recorded after every step, so even one step spent on a fence fails the test.
        for (var i = 0; i < 1200; i++)
        {
            f.Host.Step(0.05f);
            states.Add(sheep.GetCurrnetStateType());
            var tile = Utils.LocalToTilePos(sheep._LocalPosition);
            tiles.Add(((int)MathF.Floor(tile.X), (int)MathF.Floor(tile.Y)));
        }
        Assert.Contains(eUnitStateType.move, states);
        Assert.Contains(eUnitStateType.stand1, states);
        Assert.NotEqual(start, sheep._LocalPosition);
        Assert.All(tiles, t => Assert.True(t.Item1 is >= 5 and <= 8 && t.Item2 is >= 5 and <= 8, $"The sheep stood on tile {t}."));
    }

    [Fact]
    public void Boxed_in_on_all_four_diagonals_it_turns_in_place_until_its_plays_are_used_up()
    {
        using var f = new FieldUnitsFixture();
        Utils._Random.Seed(99);
        Pen(f, 6, 6);
        var sheep = f.Animal(1, 6, 6);
        var manager = sheep._StateManager!;
        // With the AI off no other state is drawn, so the counts below belong to this one move.
        manager._IsRunAI = false;
        var before = sheep._LocalPosition;
        manager.ChangeState(eUnitStateType.move, 3, eDirection.up, force: true);
        // A request for plain up becomes a diagonal heading, which is why fences on the diagonal
        // neighbours are enough to block it.
        Assert.Equal(eMoveDirection.up_right, sheep._MoveDirection);
        f.Host.Step(0.05f);
        Assert.Equal(before, sheep._LocalPosition);
        // Starting the move uses one of the three plays and the first blocked step another,
        // leaving 1. Two more steps reach 0, and the count does not go below it.
        Assert.Equal(1, manager._CurrentState!._AniCount);
        f.Host.Step(0.05f);
        f.Host.Step(0.05f);
        Assert.Equal(0, manager._CurrentState._AniCount);
        Assert.Equal(before, sheep._LocalPosition);
    }

    [Fact]
    public void A_request_for_the_running_state_waits_for_its_animation_unless_forced()
    {
        using var f = new FieldUnitsFixture();
        var sheep = f.Animal(1, 3, 3);
        var manager = sheep._StateManager!;
        manager._IsRunAI = false;
        manager.ChangeState(eUnitStateType.stand2, 3, eDirection.none, force: true);
        var state = manager._CurrentState!;
        // The pass that starts at once is already taken off, so a count of 3 leaves 2.
        Assert.Equal(2, state._AniCount);
        // Unforced and still animating, this request is dropped; had it been accepted, the count
        // would be 4.
        manager.ChangeState(eUnitStateType.stand2, 5, eDirection.none, force: false);
        Assert.Equal(2, state._AniCount);
        manager.ChangeState(eUnitStateType.stand2, 2, eDirection.none, force: true);
        Assert.Equal(1, state._AniCount);
        // Two passes of 1.2 s: the replay keeps it animating, then it has finished.
        f.Run(2.5f);
        Assert.Equal(0, state._AniCount);
        // The animation has finished by now, so even an unforced request is accepted and 4 becomes
        // 3.
        manager.ChangeState(eUnitStateType.stand2, 4, eDirection.none, force: false);
        Assert.Equal(3, state._AniCount);
        Assert.False(state._Loop);
    }

    [Fact]
    public void A_count_of_zero_plays_once_then_the_ai_draws_the_next_state()
    {
        using var f = new FieldUnitsFixture();
        var sheep = f.Animal(1, 3, 3);
        var manager = sheep._StateManager!;
        manager.ChangeState(eUnitStateType.stand1, 0, eDirection.none, force: true);
        // The single pass of stand1 ends between 1.0 s and 1.4 s, so the two checks sit on either
        // side of its end.
        f.Run(1.0f);
        Assert.Equal(eUnitStateType.stand1, manager._StateType);
        f.Run(0.4f);
        Assert.Equal(eUnitStateType.move, manager._StateType);
    }

    [Fact]
    public void Stop_ai_loops_standing_and_play_ai_starts_again_from_one_stand()
    {
        using var f = new FieldUnitsFixture();
        var sheep = f.Animal(1, 3, 3);
        var manager = sheep._StateManager!;
        manager.ChangeState(eUnitStateType.move, 2, eDirection.down, force: true);
        sheep.StopAI();
        Assert.Equal(eUnitStateType.stand1, manager._StateType);
        Assert.True(manager._CurrentState!._Loop);
        // Five seconds cover at least three passes of stand1, so without the loop a single stand
        // would have ended long before.
        f.Run(5f);
        Assert.Equal(eUnitStateType.stand1, manager._StateType);

        sheep.PlayAI();
        Assert.True(manager._IsRunAI);
        Assert.False(manager._CurrentState._Loop);
        // PlayAI has cleared the loop, so one more pass runs out within 1.3 s and the AI draws the
        // move.
        f.Run(1.3f);
        Assert.Equal(eUnitStateType.move, manager._StateType);
    }

    [Fact]
    public void A_drawn_state_the_animal_lacks_changes_nothing_and_draws_again()
    {
        using var f = new FieldUnitsFixture();
        var sheep = f.Animal(1, 3, 3);
        var manager = sheep._StateManager!;
        // The sheep has no swim_move state, so the drawn action must leave stand1 in place instead
        // of ending with no state.
        manager.SetupNextAI(new DataForm.NextAnimalAi { NextAction = eUnitStateType.swim_move, NextActionRepeat = 1 });
        Assert.Equal(eUnitStateType.stand1, manager._StateType);
        Assert.Null(manager.FindState(eUnitStateType.buy));
    }
}
