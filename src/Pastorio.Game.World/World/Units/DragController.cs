namespace Pastorio.World.Units;

/// <summary>
/// The drag component on every unit's object: it hears the gestures aimed at the unit's colliders and
/// hands them to the kind's handling (<see cref="DragAnimal"/>, <see cref="DragBuilding"/>). A gesture
/// can be redirected mid-way to another unit's object or to the camera anchor, whose components then
/// hear the rest of it.
/// </summary>
public abstract class DragController : Behaviour, IPointerHandler
{
    /// <summary>How far a pick reaches from the touch point (every collider under the point is hit).</summary>
    public const float RayCastDistance = 1.5f;

    /// <summary>How near (in local units, x and y only) a placement copy counts as nearby.</summary>
    public const float NearByDistance = 1.12f;

    private static readonly List<Collider2D> _hits = new();

    protected Unit? _unit;

    /// <summary>The pointer of the gesture heard last, the one a redirection rewrites.</summary>
    protected int _pointerId;

    /// <summary>The screen point of the gesture heard last.</summary>
    protected Vector2 _touchScreen;

    public Unit? _Unit => _unit ??= GameObject.GetComponent<Unit>();

    protected override void Start() => _unit ??= GameObject.GetComponent<Unit>();

    public void OnPointer(in PointerEvent e)
    {
        _pointerId = e.PointerId;
        _touchScreen = e.Position;
        if (_Unit is null) return;
        switch (e.Kind)
        {
            case PointerEventKind.Press: OnPress(true); break;
            case PointerEventKind.Release: OnPress(false); break;
            case PointerEventKind.Click: OnClick(); break;
            case PointerEventKind.LongPress: OnLongPress(); break;
            case PointerEventKind.DragStart: OnDragStart(); break;
            case PointerEventKind.Drag: OnDrag(); break;
            case PointerEventKind.DragEnd: OnDragEnd(); break;
        }
    }

    public virtual void OnPress(bool down) { }

    public virtual void OnClick() { }

    public virtual void OnLongPress() { }

    public virtual void OnDragStart() { }

    public virtual void OnDragEnd() { }

    /// <summary>Every drag move: the move at the touch's local position.</summary>
    public void OnDrag() => DragProc(TouchToLocalPos());

    /// <summary>One move of the drag to the local position; answers whether it was handled.</summary>
    public virtual bool DragProc(Vector3 position) => true;

    /// <summary>Takes over a drag handed to this unit by another one.</summary>
    public virtual void ChangeDragObject() { }

    /// <summary>
    /// Starts the drag on the touched unit when it may be dragged, else on the placement copy nearby when
    /// that may be, else hands it to the camera.
    /// </summary>
    protected void HandDrag(Unit? touched)
    {
        if (touched is null) return;
        if (touched.IsEnableDrag())
        {
            Begin(touched);
            return;
        }
        var copy = GetNearByCopy(touched);
        if (copy is not null && copy.IsEnableDrag())
        {
            Begin(copy);
            return;
        }
        SelectCameraAnchor();
    }

    /// <summary>The placement copy of the field state that counts as near the touched unit, or none.</summary>
    protected abstract Unit? GetNearByCopy(Unit touched);

    /// <summary>The unit's own drag component starts its drag (the unit's drag start and the component's own).</summary>
    protected abstract void BeginDrag(Unit unit);

    /// <summary>The rest of the gesture goes to the unit's own drag component, which starts the drag.</summary>
    private void Begin(Unit unit)
    {
        var drag = this;
        if (!ReferenceEquals(unit, _Unit))
        {
            ChangeCurrentObject(unit.GameObject);
            drag = unit.GameObject.GetComponent<DragController>() ?? this;
            drag._pointerId = _pointerId;
            drag._touchScreen = _touchScreen;
        }
        drag.BeginDrag(unit);
    }

    public static bool CheckDistance(Unit copy, Unit touched) => IsNear(copy._LocalPosition, touched._LocalPosition);

    public bool CheckDistanceByTouch(Unit copy) => IsNear(copy._LocalPosition, TouchToLocalPos());

    /// <summary>
    /// The field position under the finger: through the UI camera into the field as the camera manager
    /// converts, or straight through the main camera when no UI camera is registered.
    /// </summary>
    public Vector3 TouchToLocalPos()
    {
        var screen = new Vector3(_touchScreen, 0f);
        if (!CameraManager.IsNull && CameraManager.Instance.FindCamera(eCameraType.UI_Main) is not null && CameraManager.Instance.FindCamera(eCameraType.Main) is not null)
            return CameraManager.Instance.ToLocalPos(screen);
        var camera = Camera.Main;
        if (camera is null) return Vector3.Zero;
        var world = camera.ScreenToWorldPoint(screen);
        return new Vector3(Utils.Round(world.X, 2), Utils.Round(world.Y, 2), 0f);
    }

    /// <summary>The rest of the gesture goes to the object's components (none: nowhere).</summary>
    public void ChangeCurrentObject(GameObject? go) => Input.Pointer.ChangeTarget(_pointerId, go);

    /// <summary>The camera anchor takes the drag: the finger pans the map from here on.</summary>
    public void SelectCameraAnchor()
    {
        if (MapManager.IsNull || MapManager.Instance.GetAnchor() is not { } anchor) return;
        anchor.GetComponent<AnchorMove>()?.ChangeDragObject(_touchScreen);
        ChangeCurrentObject(anchor);
    }

    public void CancelCurrentObject() => ChangeCurrentObject(null);

    /// <summary>The units of the kind whose colliders lie under the touch point, in the order they are hit.</summary>
    protected List<T> GetTouchUnits<T>(List<T> into) where T : Unit
    {
        into.Clear();
        var p = TouchToLocalPos();
        _hits.Clear();
        Physics2D.OverlapPoint(new Vector2(p.X, p.Y), _hits);
        for (var i = 0; i < _hits.Count; i++)
        {
            var unit = _hits[i].GameObject.GetComponentInParent<T>();
            if (unit is not null && unit.GameObject.ActiveInHierarchy) into.Add(unit);
        }
        return into;
    }

    /// <summary>Within the nearness radius of a point, in x and y only.</summary>
    public static bool IsNear(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dy = a.Y - b.Y;
        return dx * dx + dy * dy < NearByDistance * NearByDistance;
    }
}
