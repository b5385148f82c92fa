/*
 * Geometry behind point queries, box queries and the trigger pass. Overlap and OverlapRect pick a
 * test by whether a shape is a circle: centre distance, circle against polygon, or separating axes
 * for two polygons. Outlines are rings whose last point joins the first, hence the loops that
 * start j at the last index. Nothing is stored between calls.
 */
using System.Numerics;

namespace Pastorio.Engine.Physics;

/// <summary>Overlap tests on world shapes: polygons (convex for overlaps) and circles.</summary>
internal static class Shapes
{
    /// <summary>
    /// Needs at least one point, since the first seeds both corners.
    /// </summary>
    public static Rect BoundsOf(ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>Inside by the even-odd rule, or on an edge.</summary>
    public static bool PolygonContains(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            if (OnSegment(a, b, p)) return true;
            // The strict comparison on both ends counts a vertex shared by two edges once, and
            // skips level edges, so the division never meets a zero height.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    public static bool Overlap(Collider2D a, Collider2D b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            var r = a.WorldRadius + b.WorldRadius;
            return Vector2.DistanceSquared(a.WorldCenter, b.WorldCenter) <= r * r;
        }
        if (a.IsCircle) return CirclePolygon(a.WorldCenter, a.WorldRadius, b.WorldOutline);
        if (b.IsCircle) return CirclePolygon(b.WorldCenter, b.WorldRadius, a.WorldOutline);
        return ConvexPolygons(a.WorldOutline, b.WorldOutline);
    }

    /// <summary>
    /// The scratch span must hold at least four points; the caller supplies it so that one buffer
    /// serves a whole query.
    /// </summary>
    public static bool OverlapRect(Collider2D c, Rect r, Span<Vector2> scratch)
    {
        scratch[0] = r.Min;
        scratch[1] = new Vector2(r.XMax, r.Y);
        scratch[2] = r.Max;
        scratch[3] = new Vector2(r.X, r.YMax);
        var box = scratch[..4];
        return c.IsCircle ? CirclePolygon(c.WorldCenter, c.WorldRadius, box) : ConvexPolygons(c.WorldOutline, box);
    }

    /// <summary>Separating-axis test; touching counts as overlapping.</summary>
    public static bool ConvexPolygons(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b) => !HasSeparatingEdge(a, b) && !HasSeparatingEdge(b, a);

    public static bool CirclePolygon(Vector2 c, float r, ReadOnlySpan<Vector2> poly)
    {
        // Catches a small circle deep inside the polygon, which reaches no edge.
        if (PolygonContains(poly, c)) return true;
        var r2 = r * r;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            if (DistanceSquaredToSegment(c, poly[j], poly[i]) <= r2) return true;
        }
        return false;
    }

    private static bool HasSeparatingEdge(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (int i = 0, j = a.Length - 1; i < a.Length; j = i++)
        {
            var edge = a[i] - a[j];
            // The edge's normal; a repeated point gives no direction and is skipped.
            var axis = new Vector2(-edge.Y, edge.X);
            if (axis == Vector2.Zero) continue;
            Project(a, axis, out var minA, out var maxA);
            Project(b, axis, out var minB, out var maxB);
            // Projections grow with the unnormalised axis, so the tolerance does too: an edge 2
            // long allows 2e-5, still 1e-5 in distance.
            var eps = 1e-5f * axis.Length();
            if (maxA < minB - eps || maxB < minA - eps) return true;
        }
        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> poly, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(poly[0], axis);
        for (var i = 1; i < poly.Length; i++)
        {
            var d = Vector2.Dot(poly[i], axis);
            if (d < min) min = d;
            else if (d > max) max = d;
        }
    }

    /// <summary>
    /// The limit is squared: 1e-10 means within 1e-5 of the edge.
    /// </summary>
    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) => DistanceSquaredToSegment(p, a, b) <= 1e-10f;

    private static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: from (0,0) to (4,0), point (6,3) gives
        // 24/16 = 1.5, cut to 1, so the squared distance is 13. A zero-length segment measures to
        // a.
        var t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
