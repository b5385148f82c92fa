namespace Pastorio.World.Units;

/// <summary>
/// Fits a touch box to a building's graphic (70 % of its bounds), 0.1 seconds after it is enabled or
/// after the building's level changed, and lifts the building's HUD point above the box when the
/// template left it at the origin. The per-frame work is one level comparison.
/// </summary>
public abstract class UnitGraphicCollider : MonoObject
{
    public const float HudGap = 0.2f;

    public Renderer? _renderer;
    public BoxCollider2D? _collider;
    public UnitBuilding? _building;
    public int _prevLevel;
    public float _sizeWeight = 0.7f;
    private Action? _setCollider;
    private UnitBuilding? _recordOf;
    private UnitBuildingInfo? _record;

    private Action SetColliderCall => _setCollider ??= SetCollider;

    protected override void OnEnable() => Schedule();

    protected override void Update()
    {
        var building = _building;
        if (building is null) return;
        // A building's level lives in its record, which stays the same object for the building's life:
        // the record is looked up once per building, and the frame's comparison reads only the record.
        if (!ReferenceEquals(building, _recordOf))
        {
            _recordOf = building;
            _record = building._BuildingInfo;
        }
        if (_record!._Level != _prevLevel) Refresh();
    }

    public void Refresh()
    {
        if (_collider is not null)
        {
            Destroy(_collider);
            _collider = null;
        }
        ForgetGraphic();
        Schedule();
    }

    private void Schedule()
    {
        if (!IsInvoking(SetColliderCall)) Invoke(SetColliderCall, 0.1f);
    }

    /// <summary>The graphic's renderer, looked up once.</summary>
    protected abstract Renderer? FindGraphic();

    protected virtual void ForgetGraphic() => _renderer = null;

    public void SetCollider()
    {
        _renderer ??= FindGraphic();
        if (_renderer is null || _collider is not null) return;
        var world = _renderer.Bounds;
        if (world.Width <= 0f || world.Height <= 0f) return;
        var scale = _LossyScale;
        var sx = MathF.Abs(scale.X) < 1e-6f ? 1f : MathF.Abs(scale.X);
        var sy = MathF.Abs(scale.Y) < 1e-6f ? 1f : MathF.Abs(scale.Y);
        var origin = _Position;
        _collider = GameObject.AddComponent<BoxCollider2D>();
        _collider.Size = new Vector2(world.Width / sx, world.Height / sy) * _sizeWeight;
        _collider.Offset = new Vector2((world.Center.X - origin.X) / sx, (world.Center.Y - origin.Y) / sy);
        SetBuildingInfo();
        SetSocketTransform();
    }

    /// <summary>The building two levels up (image object → graphic → unit).</summary>
    public void SetBuildingInfo()
    {
        var building = Transform.Parent?.Parent?.GameObject.GetComponent<UnitBuilding>();
        if (building is null) return;
        _building = building;
        _prevLevel = building._Level;
    }

    /// <summary>A HUD point at the origin goes 0.2 above the touch box's top edge.</summary>
    public void SetSocketTransform()
    {
        if (_building?.GetSocketTransform() is not { } point || _collider is null) return;
        if (point.LocalPosition != Vector3.Zero) return;
        point.LocalPosition = new Vector3(0f, _collider.Offset.Y + _collider.Size.Y * 0.5f + HudGap, 0f);
    }
}
