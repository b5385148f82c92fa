using System.Numerics;

namespace Pastorio.Engine.Physics;

/// <summary>
/// One closed path of points (local space, before the offset). Point queries handle any simple
/// path; overlaps (box queries and triggers) treat the path as convex, as footprints are.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    private Vector2[] _world = new Vector2[4];

    /// <summary>A copy of the path.</summary>
    public Vector2[] Points
    {
        get => (Vector2[])_points.Clone();
        set => SetPath(value);
    }

    public int PointCount => _points.Length;

    public void SetPath(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        if (_points.Length != points.Length)
        {
            _points = new Vector2[points.Length];
            _world = new Vector2[points.Length];
        }
        points.CopyTo(_points);
        ShapeChanged();
    }

    internal override ReadOnlySpan<Vector2> WorldOutline
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    private protected override Rect BuildWorld(in Matrix3x2 world)
    {
        for (var i = 0; i < _points.Length; i++) _world[i] = Vector2.Transform(_points[i] + Offset, world);
        return Shapes.BoundsOf(_world);
    }

    private protected override bool ContainsWorld(Vector2 point) => Shapes.PolygonContains(_world, point);

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        _points = (Vector2[])_points.Clone();
        _world = new Vector2[_points.Length];
    }
}
