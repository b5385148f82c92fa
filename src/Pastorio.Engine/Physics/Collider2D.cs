using System.Numerics;

namespace Pastorio.Engine.Physics;

/// <summary>
/// A 2D shape on its object, in the object's own space shifted by <see cref="Offset"/> and carried by
/// the world transform (position, scale, a mirror from a 180° turn). It takes part in queries and
/// triggers while its object is active and it is enabled; its layer is the object's layer.
/// </summary>
public abstract class Collider2D : Behaviour, ISlotted
{
    private Vector2 _offset;
    private Transform? _cachedTransform;
    private int _cachedTransformVersion;
    private int _cachedVersion = -1;
    private Rect _worldBounds;
    private bool _isTrigger;

    public Vector2 Offset
    {
        get => _offset;
        set { _offset = value; ShapeChanged(); }
    }

    /// <summary>A trigger reports overlaps (enter, stay, exit) and is found by queries like any collider.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            World?.TriggerChanged(value);
        }
    }

    /// <summary>Bumped whenever the shape in local space changes.</summary>
    protected int ShapeVersion { get; private set; }

    /// <summary>The place in the query order: colliders are found in the order they were enabled.</summary>
    internal long Sequence { get; set; }

    /// <summary>Its place in its world's list while it is enabled there, else -1.</summary>
    int ISlotted.Slot { get; set; } = -1;

    /// <summary>The world-space bounds as of now.</summary>
    public Rect Bounds
    {
        get
        {
            Refresh();
            return _worldBounds;
        }
    }

    /// <summary>Whether a world point lies inside (or on the edge of) the shape.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        Refresh();
        return _worldBounds.Contains(point) && ContainsWorld(point);
    }

    protected void ShapeChanged() => ShapeVersion++;

    /// <summary>Re-derives the world shape when the transform or the shape changed.</summary>
    internal void Refresh()
    {
        var t = Transform;
        if (_cachedVersion == ShapeVersion && _cachedTransformVersion == t.Version && _cachedTransform == t) return;
        var m = t.LocalToWorld;
        _cachedTransform = t;
        _cachedTransformVersion = t.Version;
        _cachedVersion = ShapeVersion;
        _worldBounds = BuildWorld(new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42));
    }

    /// <summary>Rebuilds the world shape for the matrix and answers its bounds.</summary>
    private protected abstract Rect BuildWorld(in Matrix3x2 world);

    private protected abstract bool ContainsWorld(Vector2 point);

    /// <summary>The world shape as a convex outline for overlap tests; circles answer their centre and radius instead.</summary>
    internal abstract ReadOnlySpan<Vector2> WorldOutline { get; }

    internal virtual bool IsCircle => false;

    internal virtual Vector2 WorldCenter => _worldBounds.Center;

    internal virtual float WorldRadius => 0f;

    /// <summary>The world this collider takes part in while it is enabled.</summary>
    internal Physics2DWorld? World { get; set; }

    protected override void OnEnable() => Physics2DWorld.Of(GameObject.Host).Add(this);

    protected override void OnDisable() => Physics2DWorld.Of(GameObject.Host).Remove(this);

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        _cachedVersion = -1;
        World = null;
    }
}
