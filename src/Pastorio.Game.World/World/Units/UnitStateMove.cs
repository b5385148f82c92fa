namespace Pastorio.World.Units;

/// <summary>
/// Walking along the owner's diagonal. One step ahead of the frame's move is probed on the tile map;
/// a blocked probe turns the owner to a random free diagonal (any one when all four are blocked) and
/// uses up one play.
/// </summary>
public class UnitStateMove : UnitState
{
    public readonly List<eMoveDirection> _moveDirections = [eMoveDirection.up_right, eMoveDirection.down_left, eMoveDirection.up_left, eMoveDirection.down_right];

    public UnitStateMove(Unit? owner, eUnitStateType type) : base(owner, type) { }

    public override void Exit()
    {
        base.Exit();
        _Owner?.OnStop();
    }

    /// <summary>-1 (the AI's choice) turns at random one time in five; any other direction is taken.</summary>
    public override eMoveDirection SetupMoveDirection(eDirection dir)
    {
        _Owner?.ChangeMoveDirection(dir);
        return _OwnerMoveDirection;
    }

    /// <summary>The step of a direction in local units: the isometric diagonals (±1, ±0.5).</summary>
    public static Vector3 GetStep(eMoveDirection dir) => dir switch
    {
        eMoveDirection.up_right => new Vector3(1f, 0.5f, 0f),
        eMoveDirection.down_left => new Vector3(-1f, -0.5f, 0f),
        eMoveDirection.up_left => new Vector3(-1f, 0.5f, 0f),
        eMoveDirection.down_right => new Vector3(1f, -0.5f, 0f),
        _ => Vector3.Zero,
    };

    public override void Update(float dt)
    {
        base.Update(dt);
        if (_Owner is null) return;
        var step = GetStep(_OwnerMoveDirection);
        var distance = step * _Owner.GetMoveSpeed() * dt;
        if (!IsBlocked(_Owner._LocalPosition + distance + step))
        {
            _Owner.OnMove(distance);
            return;
        }
        var next = GetNextMoveDirection();
        SetupAnimationName(_StateType, next);
        _OwnerMoveDirection = next;
        if (!ReplayAnimation()) CallEndState();
    }

    /// <summary>Whether the unit's footprint at the probe point is taken or off the map.</summary>
    public bool IsBlocked(Vector3 probe)
    {
        if (_Owner is null || MapManager.IsNull) return false;
        var tile = Utils.LocalToTilePos(probe);
        var state = MapManager.Instance.GetMapTileState(TileRect.Of(tile, _Owner.GetUnitSize()), eUnitFunctionType.animal, 0);
        return state != eMapTileState.Enable_Use;
    }

    /// <summary>Shuffles the diagonals and takes the first free one from where the owner stands; the first when none is.</summary>
    public eMoveDirection GetNextMoveDirection()
    {
        Utils.ShuffleList(_moveDirections);
        var here = _Owner?._LocalPosition ?? Vector3.Zero;
        for (var i = 0; i < _moveDirections.Count; i++)
        {
            if (!IsBlocked(here + GetStep(_moveDirections[i]))) return _moveDirections[i];
        }
        return _moveDirections[0];
    }
}
