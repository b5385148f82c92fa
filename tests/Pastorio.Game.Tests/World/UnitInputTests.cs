/*
 * Follows a command from an input handler to the unit it belongs to. The animal case puts the
 * command in the handler, checks that nothing has changed, then calls UpdateInputHandler and reads
 * state, play count and direction. The building case tries both ways in, the direct input methods
 * and the handler, and expects the same state and position afterwards.
 */
using Pastorio.Game.Tests.World.Drag;
using static Pastorio.Game.Tests.World.WorldFixture;

namespace Pastorio.Game.Tests.World;

/// <summary>Directional commands queued for units: an animal moves once that way or stands; a building ignores them.</summary>
[Collection(EngineCollection.Name)]
public sealed class UnitInputTests : IDisposable
{
    private readonly DragField _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// The four commands map to diagonals, since the map's axes run slantwise on the screen. A play
    /// count of 1 ends the move after one run; standing has -1.
    /// </summary>
    public static TheoryData<string, eUnitStateType, int, eMoveDirection> Commands => new()
    {
        // command queued → the animal's state, its play count, its move direction
        { "up", eUnitStateType.move, 1, eMoveDirection.up_right },
        { "down", eUnitStateType.move, 1, eMoveDirection.down_left },
        { "left", eUnitStateType.move, 1, eMoveDirection.up_left },
        { "right", eUnitStateType.move, 1, eMoveDirection.down_right },
        { "center", eUnitStateType.stand1, -1, eMoveDirection.none },
    };

    /// <summary>
    /// Every name outside the four cases falls to the centre command, so a misspelt row would queue
    /// a stand instead of failing here.
    /// </summary>
    private static void Queue(InputHandler handler, string command)
    {
        switch (command)
        {
            case "up": handler.InputUp(); break;
            case "down": handler.InputDown(); break;
            case "left": handler.InputLeft(); break;
            case "right": handler.InputRight(); break;
            default: handler.InputCenter(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_command_queued_for_an_animal_runs_at_its_next_pump(string command, eUnitStateType state, int plays, eMoveDirection direction)
    {
        var animal = _field.Animal(1, Sheep, 10, 10);
        // The start state is neither move nor stand1, so both possible results show up as a
        // change.
        animal._StateManager!.ChangeState(eUnitStateType.stand2, 1, eDirection.none, true);
        var handler = Assert.IsType<InputHandler>(animal.GetInputHandler());
        Queue(handler, command);

        // Queuing alone must leave the state as it was; the command takes effect in the pump
        // below.
        Assert.Equal(eUnitStateType.stand2, animal.GetCurrnetStateType());
        animal.UpdateInputHandler();

        Assert.Equal(state, animal.GetCurrnetStateType());
        Assert.Equal(plays, animal.GetCurrentState()!._AniCount);
        // The centre row carries none, and the direction is not compared for it.
        if (direction != eMoveDirection.none) Assert.Equal(direction, animal._MoveDirection);
    }

    [Fact]
    public void A_building_takes_every_command_and_does_nothing_with_it()
    {
        var home = _field.Building(1, Home, 10, 10);
        var position = home._LocalPosition;

        // The && chain stops at the first false, so each of the five calls must return true for
        // the next to be made.
        Assert.True(home.InputUp() && home.InputDown() && home.InputLeft() && home.InputRight() && home.InputCenter());
        home.GetInputHandler()!.InputUp();
        home.UpdateInputHandler();

        Assert.Equal(eUnitStateType.none, home.GetCurrnetStateType());
        Assert.Equal(position, home._LocalPosition);
    }
}
