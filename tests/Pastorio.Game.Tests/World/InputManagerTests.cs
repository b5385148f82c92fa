/*
 * Checks how InputManager turns a pressed direction into commands for the handler in charge. Move,
 * StopMoving and PlayAction go to an InputHandler, which holds the commands until its Update
 * passes them to an IInputReceiver. The tests put a recording Receiver at the end of that path and
 * call handler.Update themselves, so they decide when the queue drains.
 */
namespace Pastorio.Game.Tests.World;

[Collection(EngineCollection.Name)]
public sealed class InputManagerTests : IDisposable
{
    private readonly ScreensGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Records the calls in order. OnUp runs inside InputUp, which lets a test queue another
    /// command while the handler is draining.
    /// </summary>
    private sealed class Receiver : IInputReceiver
    {
        public List<string> Calls { get; } = [];

        public Action? OnUp { get; set; }

        public bool InputUp()
        {
            Calls.Add("up");
            OnUp?.Invoke();
            return true;
        }

        public bool InputDown() => Add("down");

        public bool InputLeft() => Add("left");

        public bool InputRight() => Add("right");

        public bool InputCenter() => Add("center");

        private bool Add(string call)
        {
            Calls.Add(call);
            return true;
        }
    }

    [Fact]
    public void The_manager_lives_for_the_whole_run_and_starts_with_the_do_nothing_handler()
    {
        var input = InputManager.Instance!;
        Assert.Equal("(SingletonMono) Pastorio.World.Units.InputManager", input.GameObject.Name);
        Assert.True(input.GameObject.KeepAcrossScenes);
        Assert.IsType<InputHandlerDummy>(input._InputHandler);

        input.Move(eDirection.up);

        Assert.Equal((eDirection.up, true), (input._Direction, input._PressedDirBtn));
        Assert.NotNull(input.GetActionFunc(InputManager.eInputAction.up));
        Assert.Null(input.GetActionFunc(InputManager.eInputAction.none));
    }

    [Fact]
    public void A_held_direction_queues_its_command_every_frame_until_released()
    {
        var receiver = new Receiver();
        var handler = new InputHandler(receiver);
        var input = InputManager.Instance!;
        input.SetupResponder(handler);

        input.Move(eDirection.left);
        _game.Host.Step(1f / 60f);
        // Move queues one left and the frame with the direction still held queues another, so this
        // single Update delivers two.
        handler.Update();
        Assert.Equal(["left", "left"], receiver.Calls);

        // Releasing queues one center and clears the direction, so the next frame adds no further
        // left.
        input.StopMoving();
        _game.Host.Step(1f / 60f);
        handler.Update();
        Assert.Equal(["left", "left", "center"], receiver.Calls);
        Assert.Equal((eDirection.none, false), (input._Direction, input._PressedDirBtn));

        // After Stop the handler is no longer fed: the right command does not arrive and the count
        // stays at 3.
        input.Stop();
        input.PlayAction(InputManager.eInputAction.right);
        handler.Update();
        Assert.Equal(3, receiver.Calls.Count);
    }

    [Fact]
    public void A_command_queued_while_the_queue_drains_runs_in_the_same_pass()
    {
        var receiver = new Receiver();
        var handler = new InputHandler(receiver);
        // The receiver queues down from within its own up call; the list must show each command
        // once, in that order.
        receiver.OnUp = handler.InputDown;
        handler.InputUp();

        handler.Update();
        handler.Update();

        Assert.Equal(["up", "down"], receiver.Calls);
    }
}
