/*
 * Holds a rectangle as four world-space corners that are rebuilt only on demand. Setting the size
 * just bumps the shape version; the inherited Refresh then calls BuildWorld once the version or
 * the transform differs from what it cached. Point and overlap tests read the same corner buffer.
 */
using System.Numerics;

namespace Pastorio.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2[] _world = new Vector2[4];
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set { _size = Vector2.Abs(value); ShapeChanged(); }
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
        // Corners run round the rectangle, so neighbouring entries form its edges, as the outline
        // tests require.
        var h = _size / 2f;
        _world[0] = Vector2.Transform(Offset + new Vector2(-h.X, -h.Y), world);
        _world[1] = Vector2.Transform(Offset + new Vector2(h.X, -h.Y), world);
        _world[2] = Vector2.Transform(Offset + new Vector2(h.X, h.Y), world);
        _world[3] = Vector2.Transform(Offset + new Vector2(-h.X, h.Y), world);
        return Shapes.BoundsOf(_world);
    }

    /// <summary>
    /// Reads the buffer as it stands; OverlapPoint refreshes it first.
    /// </summary>
    private protected override bool ContainsWorld(Vector2 point) => Shapes.PolygonContains(_world, point);

    internal override void ResetAfterClone()
    {
        base.ResetAfterClone();
        // The copy must not share the template's corner buffer.
        _world = new Vector2[4];
    }
}
