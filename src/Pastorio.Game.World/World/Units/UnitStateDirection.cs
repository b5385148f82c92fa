namespace Pastorio.World.Units;

/// <summary>A state that takes the direction it is given (drag and confusion); -1 keeps the owner's.</summary>
public class UnitStateDirection : UnitState
{
    public UnitStateDirection(Unit? owner, eUnitStateType type) : base(owner, type) { }

    public override eMoveDirection SetupMoveDirection(eDirection dir)
    {
        if (dir != eDirection.none) _OwnerMoveDirection = (eMoveDirection)(int)dir;
        return _OwnerMoveDirection;
    }
}
