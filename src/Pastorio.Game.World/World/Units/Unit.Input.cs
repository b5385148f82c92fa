namespace Pastorio.World.Units;

/// <summary>
/// The unit as the receiver of directional commands: its own queue, made with the unit, delivers them; an
/// animal hands each to its current behaviour state, which may take it, and otherwise starts a one-play move
/// that way (the centre command a looping stand). Nothing in the game queues commands today.
/// </summary>
public abstract partial class Unit : IInputReceiver
{
    /// <summary>The queue of directional commands delivered to this unit.</summary>
    public InputHandler? _InputHandler { get; private set; }

    protected void InitInputHandler() => _InputHandler = new InputHandler(this);

    /// <summary>Runs the commands queued for the unit.</summary>
    public void UpdateInputHandler() => _InputHandler?.Update();

    public InputHandler? GetInputHandler() => _InputHandler;

    public virtual bool InputUp() => InputMoveProc(eDirection.up);

    public virtual bool InputDown() => InputMoveProc(eDirection.down);

    public virtual bool InputLeft() => InputMoveProc(eDirection.left);

    public virtual bool InputRight() => InputMoveProc(eDirection.right);

    /// <summary>The current state may take it; otherwise an animal stands, looping. Always taken.</summary>
    public virtual bool InputCenter()
    {
        if (_stateManager is not { } states) return true;
        if (states._CurrentState?.InputCenter() == true) return true;
        states.ChangeState(eUnitStateType.stand1, -1, eDirection.none, false);
        return true;
    }

    /// <summary>
    /// A direction for an animal: its current state's handler of that direction may take it; otherwise the
    /// animal moves that way once. Units that are not animals ignore it. Always taken.
    /// </summary>
    public bool InputMoveProc(eDirection direction)
    {
        if (_unitType != eUnitType.Animal || _stateManager is not { } states) return true;
        var state = states._CurrentState;
        var taken = direction switch
        {
            eDirection.up => state?.InputUp() == true,
            eDirection.down => state?.InputDown() == true,
            eDirection.left => state?.InputLeft() == true,
            eDirection.right => state?.InputRight() == true,
            _ => false,
        };
        if (!taken) states.ChangeState(eUnitStateType.move, 1, direction, false);
        return true;
    }
}
