/*
 * Turns a skin description into a raw pixel buffer by painting layers from back to front. Paint
 * creates one Canvas, chooses layers by shape, and returns the canvas's array; icons that carry a
 * glyph are handed on to Glyph. Frames are drawn in pixel coordinates through RoundRect, while
 * glyphs are yes-or-no tests in a unit square, with v growing downwards, that Canvas.Shape turns
 * into coverage. Both routes end in Span for full cover or Blend for partial cover, which change
 * the shared Pixels array in place. Later layers cover earlier ones, so the order of calls decides
 * the picture.
 */
using System.Numerics;

namespace Pastorio.Engine.Placeholders;

/// <summary>
/// Paints a <see cref="PlaceholderSkin"/> into RGBA pixels (rows from the top, straight alpha),
/// once per texture: rounded shapes by their signed distance (smooth edges), glyphs by 4 × 4 samples
/// a pixel. Pixels outside the shape are transparent but keep the edge colour, so that filtering
/// at the rim blends towards the rim and not towards black.
/// </summary>
internal static class SkinPainter
{
    /// <summary>
    /// Builds a fresh canvas on each call, so no pixels are shared between two results. The array
    /// holds four bytes a pixel, red first, and row 0 is the top.
    /// </summary>
    public static byte[] Paint(PlaceholderSkin skin, int width, int height)
    {
        // A zero or negative size is raised to 1, so the result is never empty: asking for 0 × 5
        // gives 1 × 5 pixels, 20 bytes. The edge colour only fills the RGB bytes here; alpha
        // starts at 0.
        var c = new Canvas(Math.Max(1, width), Math.Max(1, height), skin.Edge);
        float w = c.Width, h = c.Height;
        switch (skin.Shape)
        {
            case SkinShape.Flat:
                c.Rect(0f, 0f, w, h, skin.Face);
                break;
            case SkinShape.Gradient:
                c.VerticalGradient(skin.Face, skin.Shade);
                break;
            case SkinShape.Panel:
                {
                    // Nested layers shrink the radius by the same amount as the inset, which keeps
                    // the corner arcs concentric. With radius 16 and edge width 2 the three radii
                    // are 16, 14 and 11. A radius that drops below zero is clamped to a square
                    // corner by RoundRect.
                    float r = skin.Radius, e = skin.EdgeWidth, rim = 3f;
                    c.RoundRect(0f, 0f, w, h, r, skin.Edge);
                    c.RoundRect(e, e, w - e, h - e, r - e, skin.Highlight);
                    c.RoundRect(e + rim, e + rim, w - e - rim, h - e - rim, r - e - rim, skin.Face);
                    break;
                }
            case SkinShape.Button:
                {
                    float r = skin.Radius, e = skin.EdgeWidth;
                    c.RoundRect(0f, 0f, w, h, r, skin.Edge);
                    c.RoundRect(e, e, w - e, h - e, r - e, skin.Shade);
                    // Stops ShadeHeight short of the shade layer beneath, which leaves a strip of
                    // shade showing along the bottom. If nothing is left of the height, RoundRect
                    // draws no face at all.
                    c.RoundRect(e, e, w - e, h - e - skin.ShadeHeight, r - e, skin.Face);
                    HighlightLine(c, skin, w);
                    break;
                }
            case SkinShape.Field:
                {
                    float r = skin.Radius, e = skin.EdgeWidth;
                    c.RoundRect(0f, 0f, w, h, r, skin.Edge);
                    c.RoundRect(e, e, w - e, h - e, r - e, skin.Face);
                    // A faint inner shadow under the top edge: the field reads as sunk into the panel.
                    c.RoundRect(e + r * 0.5f, e, w - e - r * 0.5f, e + 2f, 1f, skin.Shade.WithAlpha(0.8f));
                    break;
                }
            case SkinShape.Track:
            case SkinShape.Bar:
                {
                    float r = skin.Radius, e = skin.EdgeWidth;
                    c.RoundRect(0f, 0f, w, h, r, skin.Edge);
                    c.RoundRect(e, e, w - e, h - e, r - e, skin.Face);
                    // Track and Bar share the same frame; only Bar adds the fill on top.
                    if (skin.Shape == SkinShape.Bar)
                    {
                        // Three pixels of face stay visible between the edge and the fill.
                        var inset = e + 3f;
                        c.RoundRect(inset, inset, w - inset, h - inset, r - inset, skin.Fill);
                        c.RoundRect(inset + r * 0.5f, inset + 1f, w - inset - r * 0.5f, inset + 3f, 1f, skin.Highlight.WithAlpha(0.7f));
                    }
                    break;
                }
            // The guard sends an icon whose glyph is None on to the default case, where it gets a
            // plain framed face instead.
            case SkinShape.Icon when skin.Glyph != SkinGlyph.None:
                Glyph(c, skin);
                break;
            default:
                {
                    float r = skin.Radius, e = skin.EdgeWidth;
                    c.RoundRect(0f, 0f, w, h, r, skin.Edge);
                    c.RoundRect(e, e, w - e, h - e, r - e, skin.Face);
                    HighlightLine(c, skin, w);
                    break;
                }
        }
        return c.Pixels;
    }

    private static void HighlightLine(Canvas c, PlaceholderSkin skin, float w)
    {
        // A highlight equal to the default colour means the skin has none, so the line is left
        // out.
        if (skin.Highlight == default) return;
        float r = skin.Radius, e = skin.EdgeWidth;
        // The corner radius left inside the edge, held at zero when the edge is wider than the
        // radius. The line starts 0.7 of it further in, clear of most of the curve: edge 2 and
        // radius 12 give 10, so it starts at x = 9.
        var inner = MathF.Max(0f, r - e);
        // The half-pixel offsets soften the line: with edge width 2 it runs from y = 3.5 to 5.5,
        // so row 4 is fully covered and rows 3 and 5 by half. On a texture too narrow for both
        // insets RoundRect returns without drawing.
        c.RoundRect(e + inner * 0.7f, e + 1.5f, w - e - inner * 0.7f, e + 3.5f, 1f, skin.Highlight.WithAlpha(0.6f));
    }

    /// <summary>The glyph in a centred square: its outline in the edge colour, then its face, then a light shine.</summary>
    private static void Glyph(Canvas c, PlaceholderSkin skin)
    {
        // The shorter side sets the scale, so glyphs keep their proportions on oblong textures. A
        // 100 × 50 icon gives a square of side 44 at (28, 3).
        var s = MathF.Min(c.Width, c.Height) * 0.88f;
        var ox = (c.Width - s) / 2f;
        var oy = (c.Height - s) / 2f;
        var shine = Color.White.WithAlpha(0.55f);
        switch (skin.Glyph)
        {
            case SkinGlyph.Coin:
                c.Shape(ox, oy, s, (u, v) => Circle(u, v, 0.5f, 0.5f, 0.48f), skin.Edge);
                c.Shape(ox, oy, s, (u, v) => Circle(u, v, 0.5f, 0.5f, 0.41f), skin.Face);
                c.Shape(ox, oy, s, (u, v) => Circle(u, v, 0.5f, 0.5f, 0.3f) && !Circle(u, v, 0.5f, 0.5f, 0.245f), skin.Edge.WithAlpha(0.55f));
                c.Shape(ox, oy, s, (u, v) => Ellipse(u, v, 0.37f, 0.33f, 0.08f, 0.05f), shine);
                break;
            case SkinGlyph.Gem:
                {
                    Vector2[] gem = [new(0.27f, 0.14f), new(0.73f, 0.14f), new(0.95f, 0.4f), new(0.5f, 0.92f), new(0.05f, 0.4f)];
                    Vector2[] facet = [new(0.33f, 0.23f), new(0.67f, 0.23f), new(0.8f, 0.39f), new(0.2f, 0.39f)];
                    c.Shape(ox, oy, s, (u, v) => InPolygon(gem, u, v), skin.Edge);
                    // The same outline is tested again at a smaller scale, so the face sits inside
                    // the edge layer and leaves a border. Points are scaled about 0.46 in v rather
                    // than the middle, because the gem is not centred vertically.
                    c.Shape(ox, oy, s, (u, v) => InPolygon(gem, Scale(u, 0.5f, 0.84f), Scale(v, 0.46f, 0.84f)), skin.Face);
                    c.Shape(ox, oy, s, (u, v) => InPolygon(facet, u, v), shine);
                    break;
                }
            case SkinGlyph.Heart:
                // Here the edge is the enlarged copy and the face has the natural size. The
                // enlarged outline must still fit the unit square, as Shape visits no pixels
                // beyond it: the tip at v = 0.88 moves to about 0.93.
                c.Shape(ox, oy, s, (u, v) => Heart(Scale(u, 0.5f, 1.13f), Scale(v, 0.53f, 1.13f)), skin.Edge);
                c.Shape(ox, oy, s, Heart, skin.Face);
                c.Shape(ox, oy, s, (u, v) => Circle(u, v, 0.33f, 0.35f, 0.065f), shine);
                break;
            case SkinGlyph.Star:
                {
                    // The centre sits at 0.55 because a five-pointed star reaches further up than
                    // down; its extent is then about 0.08 to 0.93. The face below must scale about
                    // this same centre to keep the border even.
                    var star = Star(0.5f, 0.55f, 0.47f, 0.2f);
                    c.Shape(ox, oy, s, (u, v) => InPolygon(star, u, v), skin.Edge);
                    c.Shape(ox, oy, s, (u, v) => InPolygon(star, Scale(u, 0.5f, 0.78f), Scale(v, 0.55f, 0.78f)), skin.Face);
                    break;
                }
            case SkinGlyph.Crown:
                {
                    Vector2[] crown = [new(0.08f, 0.82f), new(0.08f, 0.3f), new(0.3f, 0.52f), new(0.5f, 0.18f), new(0.7f, 0.52f), new(0.92f, 0.3f), new(0.92f, 0.82f)];
                    c.Shape(ox, oy, s, (u, v) => InPolygon(crown, u, v), skin.Edge);
                    c.Shape(ox, oy, s, (u, v) => InPolygon(crown, Scale(u, 0.5f, 0.8f), Scale(v, 0.58f, 0.8f)), skin.Face);
                    c.Shape(ox, oy, s, (u, v) => u is > 0.16f and < 0.84f && v is > 0.66f and < 0.72f, skin.Edge.WithAlpha(0.5f));
                    break;
                }
            case SkinGlyph.Egg:
                c.Shape(ox, oy, s, (u, v) => Egg(Scale(u, 0.5f, 1.1f), Scale(v, 0.55f, 1.1f)), skin.Edge);
                c.Shape(ox, oy, s, Egg, skin.Face);
                c.Shape(ox, oy, s, (u, v) => Ellipse(u, v, 0.4f, 0.36f, 0.06f, 0.09f), shine);
                break;
            case SkinGlyph.Person:
                c.Shape(ox, oy, s, (u, v) => Person(Scale(u, 0.5f, 1.1f), Scale(v, 0.55f, 1.1f)), skin.Edge);
                c.Shape(ox, oy, s, Person, skin.Face);
                break;
            case SkinGlyph.Scroll:
                c.Shape(ox, oy, s, (u, v) => Box(u, v, 0.14f, 0.1f, 0.86f, 0.9f), skin.Edge);
                c.Shape(ox, oy, s, (u, v) => Box(u, v, 0.2f, 0.17f, 0.8f, 0.83f), skin.Face);
                c.Shape(ox, oy, s, (u, v) => u is > 0.3f and < 0.7f && (Band(v, 0.34f) || Band(v, 0.5f) || Band(v, 0.66f)), skin.Edge.WithAlpha(0.6f));
                break;
            case SkinGlyph.Gift:
                c.Shape(ox, oy, s, (u, v) => Box(u, v, 0.1f, 0.3f, 0.9f, 0.92f), skin.Edge);
                c.Shape(ox, oy, s, (u, v) => Box(u, v, 0.16f, 0.36f, 0.84f, 0.86f), skin.Face);
                // All ribbon parts are joined in one test because the shine is translucent: drawn
                // one by one, their overlaps would be blended twice and come out brighter.
                c.Shape(ox, oy, s, (u, v) => (u is > 0.44f and < 0.56f && v > 0.3f) || Band(v, 0.47f) || Circle(u, v, 0.38f, 0.22f, 0.1f) || Circle(u, v, 0.62f, 0.22f, 0.1f), shine);
                break;
            case SkinGlyph.House:
                {
                    Vector2[] house = [new(0.5f, 0.08f), new(0.94f, 0.48f), new(0.82f, 0.48f), new(0.82f, 0.92f), new(0.18f, 0.92f), new(0.18f, 0.48f), new(0.06f, 0.48f)];
                    c.Shape(ox, oy, s, (u, v) => InPolygon(house, u, v), skin.Edge);
                    c.Shape(ox, oy, s, (u, v) => InPolygon(house, Scale(u, 0.5f, 0.82f), Scale(v, 0.55f, 0.82f)), skin.Face);
                    c.Shape(ox, oy, s, (u, v) => Box(u, v, 0.42f, 0.62f, 0.58f, 0.84f), skin.Edge.WithAlpha(0.7f));
                    break;
                }
            case SkinGlyph.Bag:
                // && binds tighter than ||, so the v limit cuts only the handle. Scaling by 0.6
                // about v = 0.34 moves the ring's centre from 0.5 to about 0.44 and shrinks its
                // radius from 0.3 to 0.18. The cut at 0.36 lies just below the body's top at 0.34,
                // so the two join without a gap.
                c.Shape(ox, oy, s, (u, v) => Box(u, v, 0.12f, 0.34f, 0.88f, 0.92f) || Annulus(Scale(u, 0.5f, 0.6f), Scale(v, 0.34f, 0.6f), 0.3f, 0.12f) && v < 0.36f, skin.Edge);
                c.Shape(ox, oy, s, (u, v) => Box(u, v, 0.18f, 0.4f, 0.82f, 0.86f), skin.Face);
                break;
            case SkinGlyph.Gear:
                {
                    var teeth = Star(0.5f, 0.5f, 0.48f, 0.36f);
                    // The disc of radius 0.38 covers the star's notches at 0.36, so only the five
                    // tips stand out as teeth. The hole is excluded from the test, not painted
                    // over, and so stays transparent.
                    c.Shape(ox, oy, s, (u, v) => (InPolygon(teeth, u, v) || Circle(u, v, 0.5f, 0.5f, 0.38f)) && !Circle(u, v, 0.5f, 0.5f, 0.12f), skin.Edge);
                    c.Shape(ox, oy, s, (u, v) => Circle(u, v, 0.5f, 0.5f, 0.31f) && !Circle(u, v, 0.5f, 0.5f, 0.17f), skin.Face);
                    break;
                }
            case SkinGlyph.Exit:
                c.Shape(ox, oy, s, (u, v) => Box(u, v, 0.1f, 0.1f, 0.62f, 0.9f), skin.Edge);
                c.Shape(ox, oy, s, (u, v) => Box(u, v, 0.17f, 0.17f, 0.55f, 0.83f), skin.Face);
                // Drawn after the face, so the arrow crosses the door and its right edge. The
                // shaft runs to 0.7 and the head starts at 0.68; the overlap avoids a seam.
                c.Shape(ox, oy, s, (u, v) => Box(u, v, 0.36f, 0.44f, 0.7f, 0.56f) || InTriangle(u, v, new(0.68f, 0.28f), new(0.68f, 0.72f), new(0.94f, 0.5f)), skin.Edge);
                break;
            // Ring has no case of its own and is drawn here.
            default:
                c.Shape(ox, oy, s, (u, v) => Annulus(u, v, 0.36f, 0.12f), skin.Edge);
                // Because v grows downwards, angles from a quarter turn to a half turn lie at the
                // lower left. The face skips that quarter, which leaves the edge colour showing
                // there as a shadow.
                c.Shape(ox, oy, s, (u, v) => Annulus(u, v, 0.36f, 0.08f) && MathF.Atan2(v - 0.5f, u - 0.5f) < MathF.PI * 0.5f, skin.Face);
                break;
        }
    }

    /// <summary>
    /// Moves the sample point, not the shape, so it divides: k below 1 shrinks the shape and k
    /// above 1 enlarges it. With centre 0.5 and k = 0.84, u = 0.95 is looked up at about 1.04, and
    /// a corner at 0.95 therefore appears at about 0.88. k must not be zero.
    /// </summary>
    private static float Scale(float p, float centre, float k) => centre + (p - centre) / k;

    private static bool Box(float u, float v, float u0, float v0, float u1, float v1) => u >= u0 && u <= u1 && v >= v0 && v <= v1;

    /// <summary>A thin horizontal band around <paramref name="at"/>.</summary>
    private static bool Band(float v, float at) => MathF.Abs(v - at) <= 0.035f;

    private static bool Circle(float u, float v, float cx, float cy, float r) => (u - cx) * (u - cx) + (v - cy) * (v - cy) <= r * r;

    private static bool Ellipse(float u, float v, float cx, float cy, float rx, float ry)
    {
        var x = (u - cx) / rx;
        var y = (v - cy) / ry;
        return x * x + y * y <= 1f;
    }

    /// <summary>
    /// Always centred on (0.5, 0.5); callers that want it elsewhere shift the point through Scale
    /// first. The thickness is split evenly on both sides of r.
    /// </summary>
    private static bool Annulus(float u, float v, float r, float thickness)
    {
        var d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f));
        return MathF.Abs(d - r) <= thickness / 2f;
    }

    private static bool Heart(float u, float v) =>
        Circle(u, v, 0.32f, 0.38f, 0.2f) || Circle(u, v, 0.68f, 0.38f, 0.2f) || InTriangle(u, v, new(0.13f, 0.46f), new(0.87f, 0.46f), new(0.5f, 0.88f));

    /// <summary>
    /// Two half ellipses with the same width meet at v = 0.56, so there is no step at the join; the
    /// upper one is taller, which gives the narrow end.
    /// </summary>
    private static bool Egg(float u, float v) => Ellipse(u, v, 0.5f, 0.56f, 0.32f, v < 0.56f ? 0.42f : 0.32f);

    private static bool Person(float u, float v) => Circle(u, v, 0.5f, 0.3f, 0.18f) || (v <= 0.9f && Ellipse(u, v, 0.5f, 0.94f, 0.36f, 0.44f));

    /// <summary>
    /// Ten corners, alternating between the outer and inner radius every 36 degrees. The first
    /// angle is minus a quarter turn, which points up because v grows downwards.
    /// </summary>
    private static Vector2[] Star(float cx, float cy, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(cx + MathF.Cos(angle) * r, cy + MathF.Sin(angle) * r);
        }
        return points;
    }

    private static bool InTriangle(float u, float v, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(float u, float v, Vector2 p, Vector2 q) => (u - q.X) * (p.Y - q.Y) - (p.X - q.X) * (v - q.Y);
        var d1 = Side(u, v, a, b);
        var d2 = Side(u, v, b, c);
        var d3 = Side(u, v, c, a);
        // A point is outside only when it lies on different sides of two edges. Mixed signs are
        // tested instead of one fixed sign, so the corners may be given in either winding, and
        // points on an edge count as inside.
        var negative = d1 < 0f || d2 < 0f || d3 < 0f;
        var positive = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(negative && positive);
    }

    /// <summary>Even-odd test, so concave outlines (the star) work.</summary>
    private static bool InPolygon(Vector2[] points, float u, float v)
    {
        var inside = false;
        // j trails i by one and starts at the last point, which closes the outline without
        // repeating its first corner.
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[i];
            var b = points[j];
            // Counts edges crossed by a ray towards larger u. The first condition is false for
            // horizontal edges, so the division never meets equal Y values; its strict comparison
            // also counts a corner shared by two edges consistently.
            if ((a.Y > v) != (b.Y > v) && u < (b.X - a.X) * (v - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>
    /// Holds the pixels and the drawing operations. Drawing calls clip to the canvas before they
    /// reach Span or Blend, which index the array without checks of their own.
    /// </summary>
    private sealed class Canvas
    {
        public Canvas(int width, int height, Color clear)
        {
            Width = width;
            Height = height;
            Pixels = new byte[width * height * 4];
            byte r = clear.R8, g = clear.G8, b = clear.B8;
            for (var i = 0; i < Pixels.Length; i += 4)
            {
                Pixels[i] = r;
                Pixels[i + 1] = g;
                Pixels[i + 2] = b;
            }
        }

        public int Width { get; }

        public int Height { get; }

        public byte[] Pixels { get; }

        public void Rect(float x0, float y0, float x1, float y1, Color color) => RoundRect(x0, y0, x1, y1, 0f, color);

        public void VerticalGradient(Color top, Color bottom)
        {
            for (var y = 0; y < Height; y++)
            {
                // A single row has no second end to divide by, so it takes the top colour.
                // Otherwise t runs from exactly 0 to exactly 1; in a height of 5, row 1 has t =
                // 0.25, which the easing lowers to about 0.16.
                var t = Height <= 1 ? 0f : y / (Height - 1f);
                // Eased, so the light top fades out softly.
                var row = Color.Lerp(top, bottom, t * t * (3f - 2f * t));
                Span(y, 0, Width, row);
            }
        }

        /// <summary>A rectangle with rounded corners, edges smoothed by the distance to the outline.</summary>
        public void RoundRect(float x0, float y0, float x1, float y1, float radius, Color color)
        {
            // Insets larger than the shape cross over; such a rectangle is skipped, which lets
            // callers subtract edges without checking the size.
            if (x1 <= x0 || y1 <= y0) return;
            var hx = (x1 - x0) / 2f;
            var hy = (y1 - y0) / 2f;
            var cx = x0 + hx;
            var cy = y0 + hy;
            // The upper limit of half the shorter side turns an oversized radius into a capsule
            // end.
            var r = Math.Clamp(radius, 0f, MathF.Min(hx, hy));
            var xs = Math.Max(0, (int)MathF.Floor(x0));
            var xe = Math.Min(Width, (int)MathF.Ceiling(x1));
            var ys = Math.Max(0, (int)MathF.Floor(y0));
            var ye = Math.Min(Height, (int)MathF.Ceiling(y1));
            // The limit on both qx and qy below which a pixel is surely covered in full. With a
            // radius of 0.5 or more the whole straight-sided core qualifies; with square corners
            // the pixel centre must be half a pixel inside, hence -0.5.
            var full = MathF.Min(0f, r - 0.5f);
            for (var y = ys; y < ye; y++)
            {
                var qy = MathF.Abs(y + 0.5f - cy) - (hy - r);
                // Pixels whose distance is half a pixel or more inside are wholly covered: no distance needed.
                int inFrom = xe, inTo = xe;
                if (qy <= full)
                {
                    // Solves the same limit for x, giving the run of full pixels around the
                    // centre. For a rectangle from 0 to 10 with radius 3, reach is 2 and the run
                    // is pixels 3 to 6.
                    var reach = hx - r + full;
                    inFrom = Math.Max(xs, (int)MathF.Ceiling(cx - reach - 0.5f));
                    inTo = Math.Min(xe, (int)MathF.Floor(cx + reach - 0.5f) + 1);
                    // An empty run is moved to xe, which x never equals inside the loop, so every
                    // pixel then takes the distance path.
                    if (inTo <= inFrom) inFrom = inTo = xe;
                }
                for (var x = xs; x < xe; x++)
                {
                    if (x == inFrom)
                    {
                        Span(y, inFrom, inTo, color);
                        // Jumps to the first pixel after the run, which is then handled below in
                        // this same pass. The check that follows stops it from running past the
                        // right end.
                        x = inTo;
                        if (x >= xe) break;
                    }
                    var qx = MathF.Abs(x + 0.5f - cx) - (hx - r);
                    var ox = MathF.Max(qx, 0f);
                    var oy = MathF.Max(qy, 0f);
                    // Signed distance from the pixel centre to the outline, negative inside. The
                    // root measures towards the corner arc or a side, the Min term covers points
                    // within the core, and r moves the result out to the rounded edge.
                    var d = MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0f) - r;
                    // Turns distance into a ramp one pixel wide: 0.5 on the outline, 1 from half a
                    // pixel inside, 0 from half a pixel outside.
                    var coverage = Math.Clamp(0.5f - d, 0f, 1f);
                    if (coverage > 0f) Blend(x, y, color, coverage);
                }
            }
        }

        /// <summary>
        /// A shape given by an inside test over the unit square placed at (ox, oy) with side s: a pixel whose
        /// four corners agree is wholly in or out, the others are sampled 4 × 4.
        /// </summary>
        public void Shape(float ox, float oy, float s, Func<float, float, bool> inside, Color color)
        {
            const int n = 4;
            var xs = Math.Max(0, (int)MathF.Floor(ox));
            var xe = Math.Min(Width, (int)MathF.Ceiling(ox + s));
            var ys = Math.Max(0, (int)MathF.Floor(oy));
            var ye = Math.Min(Height, (int)MathF.Ceiling(oy + s));
            for (var y = ys; y < ye; y++)
            {
                float v0 = (y - oy) / s, v1 = (y + 1 - oy) / s;
                for (var x = xs; x < xe; x++)
                {
                    float u0 = (x - ox) / s, u1 = (x + 1 - ox) / s;
                    var corners = (inside(u0, v0) ? 1 : 0) + (inside(u1, v0) ? 1 : 0) + (inside(u0, v1) ? 1 : 0) + (inside(u1, v1) ? 1 : 0);
                    if (corners == 4)
                    {
                        Span(y, x, x + 1, color);
                        continue;
                    }
                    // The centre is tested too, because a thin part can pass between the corners.
                    // On a 12-pixel icon s is 10.56, so a Band 0.07 high is only about 0.74 of a
                    // pixel.
                    if (corners == 0 && !inside((x + 0.5f - ox) / s, (y + 0.5f - oy) / s)) continue;
                    var hits = 0;
                    for (var j = 0; j < n; j++)
                    {
                        // Samples sit at the middle of each quarter: 0.125, 0.375, 0.625 and 0.875
                        // of the pixel. Six hits out of 16 give a coverage of 0.375.
                        var v = (y + (j + 0.5f) / n - oy) / s;
                        for (var i = 0; i < n; i++)
                        {
                            if (inside((x + (i + 0.5f) / n - ox) / s, v)) hits++;
                        }
                    }
                    if (hits > 0) Blend(x, y, color, hits / (float)(n * n));
                }
            }
        }

        /// <summary>Pixels x0 to x1 (exclusive) of row y wholly covered by the colour.</summary>
        private void Span(int y, int x0, int x1, Color color)
        {
            // A translucent colour has to mix with what is beneath, even at full coverage. Only an
            // opaque one may overwrite the bytes, which gives the same result without the
            // arithmetic.
            if (color.A < 1f)
            {
                for (var x = x0; x < x1; x++) Blend(x, y, color, 1f);
                return;
            }
            byte r = color.R8, g = color.G8, b = color.B8;
            for (int i = (y * Width + x0) * 4, end = (y * Width + x1) * 4; i < end; i += 4)
            {
                Pixels[i] = r;
                Pixels[i + 1] = g;
                Pixels[i + 2] = b;
                Pixels[i + 3] = 255;
            }
        }

        private void Blend(int x, int y, Color color, float coverage)
        {
            var a = color.A * coverage;
            // Besides saving work, this keeps oa above zero, as Mix divides by it.
            if (a <= 0f) return;
            var i = (y * Width + x) * 4;
            var da = Pixels[i + 3] / 255f;
            // Source-over for straight alpha: the new colour weighs a, the old one what shows
            // through it. Half cover over an opaque pixel gives keep = 0.5 and oa = 1; over an
            // untouched pixel it gives keep = 0 and oa = 0.5.
            var oa = a + da * (1f - a);
            var keep = da * (1f - a);
            Pixels[i] = Mix(color.R, Pixels[i], a, keep, oa);
            Pixels[i + 1] = Mix(color.G, Pixels[i + 1], a, keep, oa);
            Pixels[i + 2] = Mix(color.B, Pixels[i + 2], a, keep, oa);
            Pixels[i + 3] = (byte)Math.Clamp((int)MathF.Round(oa * 255f), 0, 255);
        }

        /// <summary>
        /// Dividing by oa takes the alpha back out of the weighted sum. On an untouched pixel keep
        /// is 0 and a equals oa, so the source colour is stored undimmed and the clear colour does
        /// not tint it.
        /// </summary>
        private static byte Mix(float source, byte dest, float a, float keep, float oa) =>
            (byte)Math.Clamp((int)MathF.Round((source * a + dest / 255f * keep) / oa * 255f), 0, 255);
    }
}
