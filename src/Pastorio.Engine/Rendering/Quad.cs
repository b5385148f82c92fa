using System.Numerics;

namespace Pastorio.Engine.Rendering;

/// <summary>
/// Four corners of a drawn quad, counter-clockwise from the lower left of the image. A mirrored or
/// turned sprite is a quad whose corners were moved; the image's lower left always maps to
/// <see cref="BottomLeft"/>.
/// </summary>
public readonly record struct Quad(Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight, Vector2 TopLeft)
{
    public static Quad FromRect(Rect r) => new(r.Min, new Vector2(r.XMax, r.Y), r.Max, new Vector2(r.X, r.YMax));

    /// <summary>The rectangle [0,1]² (scaled by <paramref name="size"/> and offset by the pivot) under a 2D matrix.</summary>
    public static Quad FromMatrix(in Matrix3x2 m, Vector2 size, Vector2 pivot)
    {
        var x0 = -pivot.X * size.X;
        var y0 = -pivot.Y * size.Y;
        var x1 = x0 + size.X;
        var y1 = y0 + size.Y;
        return new Quad(
            Vector2.Transform(new Vector2(x0, y0), m),
            Vector2.Transform(new Vector2(x1, y0), m),
            Vector2.Transform(new Vector2(x1, y1), m),
            Vector2.Transform(new Vector2(x0, y1), m));
    }

    public Vector2 Center => (BottomLeft + BottomRight + TopRight + TopLeft) * 0.25f;

    /// <summary>The smallest axis-aligned rectangle around the corners.</summary>
    public Rect Bounds => Rect.FromMinMax(
        Vector2.Min(Vector2.Min(BottomLeft, BottomRight), Vector2.Min(TopRight, TopLeft)),
        Vector2.Max(Vector2.Max(BottomLeft, BottomRight), Vector2.Max(TopRight, TopLeft)));

    /// <summary>Whether the corners run clockwise, i.e. the image is drawn mirrored.</summary>
    public bool IsMirrored
    {
        get
        {
            var a = BottomRight - BottomLeft;
            var b = TopLeft - BottomLeft;
            return a.X * b.Y - a.Y * b.X < 0f;
        }
    }
}
