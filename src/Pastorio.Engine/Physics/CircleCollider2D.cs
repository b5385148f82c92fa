/*
 * Holds a circle as a world centre and radius, which BuildWorld derives together whenever the
 * inherited Refresh finds the shape or transform changed. Overlap tests see IsCircle and read
 * those two values, so the outline stays empty.
 */
using System.Numerics;

namespace Pastorio.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> around the offset; a non-uniform scale uses its larger axis.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;
    private Vector2 _center;
    private float _worldRadius;

    public float Radius
    {
        get => _radius;
        set { _radius = MathF.Abs(value); ShapeChanged(); }
    }

    internal override bool IsCircle => true;

    internal override Vector2 WorldCenter
    {
        get
        {
            Refresh();
            return _center;
        }
    }

    internal override float WorldRadius
    {
        get
        {
            Refresh();
            return _worldRadius;
        }
    }

    internal override ReadOnlySpan<Vector2> WorldOutline => ReadOnlySpan<Vector2>.Empty;

    private protected override Rect BuildWorld(in Matrix3x2 world)
    {
        _center = Vector2.Transform(Offset, world);
        // The matrix rows are the transformed unit axes, so their lengths are the scales: scales 2
        // and 3 turn radius 0.5 into 1.5.
        var sx = new Vector2(world.M11, world.M12).Length();
        var sy = new Vector2(world.M21, world.M22).Length();
        _worldRadius = _radius * MathF.Max(sx, sy);
        return Rect.FromCenter(_center, new Vector2(_worldRadius * 2f));
    }

    /// <summary>
    /// Comparing squares avoids a root, and a point on the rim counts as inside.
    /// </summary>
    private protected override bool ContainsWorld(Vector2 point) => Vector2.DistanceSquared(point, _center) <= _worldRadius * _worldRadius;
}
