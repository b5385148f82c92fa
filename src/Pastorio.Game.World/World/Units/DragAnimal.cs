namespace Pastorio.World.Units;

/// <summary>
/// Dragging an animal: the topmost animal under the finger is picked; one that may not be dragged hands
/// the drag to the placement copy nearby or to the camera. Every move tests the tile under the finger,
/// and the horizontal reversals are counted: more than <see cref="ConfuseCount"/> off water confuse the
/// animal when it is dropped.
/// </summary>
public sealed class DragAnimal : DragController
{
    /// <summary>More reversals than this in one drag confuse the animal.</summary>
    public const int ConfuseCount = 7;

    private static readonly List<UnitAnimal> _touched = new();

    public eDirection _direction = eDirection.none;
    public Vector3 _basePosition;
    public int _changeDirectionCount;

    public UnitAnimal? _Animal => _Unit as UnitAnimal;

    public override void OnDragStart() => ChangeDragObject();

    public override void ChangeDragObject() => HandDrag(GetCurrentTouchUnit() ?? _Animal);

    protected override Unit? GetNearByCopy(Unit touched) => touched is UnitAnimal animal ? IsNearBySelectUnit(animal) : null;

    /// <summary>The animal is lifted and the reversals are counted from here.</summary>
    protected override void BeginDrag(Unit unit)
    {
        if (unit is not UnitAnimal animal) return;
        animal.DragStart();
        InitConfuseCheck(TouchToLocalPos());
    }

    public override bool DragProc(Vector3 position)
    {
        if (_Animal is not { } animal) return true;
        var state = animal.GetMapTileState(position);
        var field = FieldState.ShownState();
        if (field is (int)eFieldState.BuyAnimal or (int)eFieldState.AddAnimal)
        {
            if (state is eMapTileState.Enable_Use or eMapTileState.Already_Use)
            {
                animal.Drag(position);
                animal.SetMoveEnable(state == eMapTileState.Enable_Use);
            }
            return true;
        }
        if (state != eMapTileState.Enable_Use) return true;
        animal.Drag(position);
        CheckConfuse(position);
        return true;
    }

    public override void OnDragEnd()
    {
        if (_Animal is { _dragAnimal: true } animal) animal.DragEnd(IsConfuse());
    }

    /// <summary>A reversal is a change of the horizontal direction from where the last one happened; the first move counts too.</summary>
    public void CheckConfuse(Vector3 position)
    {
        var direction = position.X > _basePosition.X ? eDirection.right : eDirection.left;
        if (direction == _direction) return;
        _basePosition = position;
        _direction = direction;
        _changeDirectionCount++;
    }

    public void InitConfuseCheck(Vector3 position)
    {
        _basePosition = position;
        _changeDirectionCount = 0;
        _direction = eDirection.none;
    }

    /// <summary>More than <see cref="ConfuseCount"/> reversals, and the animal not on deep water.</summary>
    public bool IsConfuse()
    {
        if (_changeDirectionCount <= ConfuseCount || _Animal is not { } animal) return false;
        return MapManager.IsNull || MapManager.Instance.GetTileDepth(animal._TilePosition) != UnitAnimal.SwimDepth;
    }

    public override void OnClick()
    {
        var animal = GetfirstSortUnit();
        if (animal is null || FieldState.ShownState() != (int)eFieldState.Normal) return;
        if (animal.IsEnableShowUnitInfo()) animal.ShowUnitInfo();
    }

    /// <summary>The animal being placed in the field state on show, or none.</summary>
    public static UnitAnimal? GetRestoreUnit()
    {
        if (UnitManager.IsNull) return null;
        var units = UnitManager.Instance;
        return (eFieldState)FieldState.ShownState() switch
        {
            eFieldState.BuyAnimal => units.GetRestoreAnimal(eRestoreType.shop),
            eFieldState.AddAnimal => units.GetRestoreAnimal(eRestoreType.take_out)
                ?? units.GetRestoreAnimal(eRestoreType.take_out_restroom)
                ?? units.GetRestoreAnimal(eRestoreType.take_out_flamingo),
            eFieldState.Redesign => units.GetRestoreAnimal(eRestoreType.redesign),
            _ => null,
        };
    }

    /// <summary>The placement copy, when it lies near the touched animal or the finger or is itself under the finger.</summary>
    public UnitAnimal? IsNearBySelectUnit(UnitAnimal touched)
    {
        var copy = GetRestoreUnit();
        if (copy is null) return null;
        if (CheckDistance(copy, touched) || CheckDistanceByTouch(copy) || CheckRayCast(copy)) return copy;
        return null;
    }

    public bool CheckRayCast(Unit copy) => GetfirstSortUnit() is { } top && top._ProductID == copy._ProductID;

    /// <summary>The topmost animal under the touch: a higher sorting order wins, else a smaller local z.</summary>
    public UnitAnimal? GetfirstSortUnit() => PickAnimal(GetTouchUnits(_touched));

    public UnitAnimal? GetCurrentTouchUnit() => GetfirstSortUnit();

    public static UnitAnimal? PickAnimal(IReadOnlyList<UnitAnimal> hits)
    {
        UnitAnimal? best = null;
        for (var i = 0; i < hits.Count; i++)
        {
            var c = hits[i];
            if (best is null || c.GetSortingOrder() > best.GetSortingOrder() || c._LocalPosition.Z < best._LocalPosition.Z) best = c;
        }
        return best;
    }
}
