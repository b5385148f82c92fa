namespace Pastorio.World.Units;

/// <summary>
/// A receiver's queue of directional commands: each command queued here calls the matching operation of
/// the receiver when <see cref="Update"/> drains the queue.
/// </summary>
public class InputHandler
{
    protected readonly List<Action> _inputEventMove = [];
    protected readonly List<Action> _inputEventAction = [];
    protected IInputReceiver? _owner;

    private readonly Action _up;
    private readonly Action _down;
    private readonly Action _left;
    private readonly Action _right;
    private readonly Action _center;

    public InputHandler(IInputReceiver? owner)
    {
        _owner = owner;
        _up = () => _owner?.InputUp();
        _down = () => _owner?.InputDown();
        _left = () => _owner?.InputLeft();
        _right = () => _owner?.InputRight();
        _center = () => _owner?.InputCenter();
    }

    public void Init(IInputReceiver? owner) => _owner = owner;

    public virtual void InputUp() => _inputEventMove.Add(_up);

    public virtual void InputDown() => _inputEventMove.Add(_down);

    public virtual void InputRight() => _inputEventMove.Add(_right);

    public virtual void InputLeft() => _inputEventMove.Add(_left);

    public virtual void InputCenter() => _inputEventMove.Add(_center);

    /// <summary>Runs the queued move commands, then the action commands, each list emptied after its pass.</summary>
    public void Update()
    {
        UpdateInput(_inputEventMove);
        UpdateInput(_inputEventAction);
    }

    /// <summary>Runs the commands in order; one queued while the pass runs also runs in this pass.</summary>
    private static void UpdateInput(List<Action> commands)
    {
        if (commands.Count == 0) return;
        for (var i = 0; i < commands.Count; i++) commands[i]();
        commands.Clear();
    }
}
