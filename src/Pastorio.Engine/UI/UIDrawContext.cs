using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>Draws widgets through the backend of the current camera pass (canvas units, y up).</summary>
public sealed class UIDrawContext
{
    private const int MaxTiles = 4096;

    internal UIDrawContext(UIRoot root) => Root = root;

    public UIRoot Root { get; }

    public IRenderBackend Backend { get; internal set; } = null!;

    /// <summary>The clip area of the panel being drawn, in canvas units.</summary>
    public Rect Clip { get; internal set; } = Rects.Infinite;

    internal void DrawSprite(UISprite w)
    {
        var sprite = w.ResolvedSprite();
        if (sprite is null) return;
        var tint = w.Color.WithAlpha(w.FinalAlpha);
        var rect = w.LocalRect;
        // A placeholder skin with a rim is always nine-sliced by its own border, so it keeps its
        // corners at any widget size.
        var skinned = sprite.Texture.Skin is not null && sprite.Border != Vector4.Zero;
        switch (w.Type)
        {
            case SpriteType.Filled:
                DrawFilled(w, sprite, rect, tint, skinned);
                break;
            case SpriteType.Sliced when sprite.Border != Vector4.Zero:
                DrawSliced(w, sprite, rect, tint, skinned ? sprite.Border : w.Border);
                break;
            case SpriteType.Simple when skinned:
                DrawSliced(w, sprite, rect, tint, sprite.Border);
                break;
            case SpriteType.Tiled:
                DrawTiled(w, sprite, rect, tint);
                break;
            default:
                Backend.DrawSprite(sprite, Rect.Unit, QuadOf(w, rect), tint);
                break;
        }
    }

    internal void DrawTexture(UITexture w)
    {
        var sprite = UIArt.ResolveTexture(w.TextureName);
        if (sprite is null) return;
        Backend.DrawSprite(sprite, w.UVRect, QuadOf(w, w.LocalRect), w.Color.WithAlpha(w.FinalAlpha));
    }

    /// <summary>A rectangle of the widget's own space as a canvas quad.</summary>
    internal static Quad QuadOf(Widget w, Rect local)
    {
        var m = w.ToCanvas;
        return new Quad(
            Vector2.Transform(new Vector2(local.XMin, local.YMin), m),
            Vector2.Transform(new Vector2(local.XMax, local.YMin), m),
            Vector2.Transform(new Vector2(local.XMax, local.YMax), m),
            Vector2.Transform(new Vector2(local.XMin, local.YMax), m));
    }

    /// <summary>A gauge: the filled part of the sprite, or for a skin the whole shape sliced into the filled part (rounded at its front).</summary>
    private void DrawFilled(UISprite w, Sprite sprite, Rect rect, Color tint, bool skinned)
    {
        var f = w.FillAmount;
        if (f <= 0f) return;
        switch (w.FillDirection)
        {
            case FillDirection.Horizontal:
                {
                    var x0 = w.InvertFill ? 1f - f : 0f;
                    var filled = new Rect(rect.X + x0 * rect.Width, rect.Y, f * rect.Width, rect.Height);
                    if (skinned) DrawSliced(w, sprite, filled, tint, sprite.Border);
                    else Backend.DrawSprite(sprite, new Rect(x0, 0f, f, 1f), QuadOf(w, filled), tint);
                    break;
                }
            case FillDirection.Vertical:
                {
                    var y0 = w.InvertFill ? 1f - f : 0f;
                    var filled = new Rect(rect.X, rect.Y + y0 * rect.Height, rect.Width, f * rect.Height);
                    if (skinned) DrawSliced(w, sprite, filled, tint, sprite.Border);
                    else Backend.DrawSprite(sprite, new Rect(0f, y0, 1f, f), QuadOf(w, filled), tint);
                    break;
                }
            default:
                DrawRadial(w, rect, f, tint);
                break;
        }
    }

    /// <summary>A pie from twelve o'clock, clockwise (counter-clockwise when inverted), in convex slices of at most 45 degrees.</summary>
    private void DrawRadial(UISprite w, Rect rect, float fill, Color tint)
    {
        Span<Vector2> tri = stackalloc Vector2[4];
        var center = rect.Center;
        var radii = rect.Size * 0.5f;
        var total = fill * MathF.Tau;
        var sign = w.InvertFill ? 1f : -1f;
        var m = w.ToCanvas;
        for (var a = 0f; a < total - 1e-4f; a += MathF.PI / 4f)
        {
            var b = MathF.Min(total, a + MathF.PI / 4f);
            var mid = (a + b) * 0.5f;
            tri[0] = Vector2.Transform(center, m);
            tri[1] = Vector2.Transform(center + Dir(a, sign) * radii, m);
            tri[2] = Vector2.Transform(center + Dir(mid, sign) * radii, m);
            tri[3] = Vector2.Transform(center + Dir(b, sign) * radii, m);
            Backend.FillPolygon(tri, tint);
        }
    }

    private static Vector2 Dir(float angle, float sign) => new(-sign * MathF.Sin(angle), MathF.Cos(angle));

    /// <summary>Nine slices: <paramref name="border"/> (canvas units: left, bottom, right, top, at most half the rectangle) shows the sprite's border.</summary>
    private void DrawSliced(UISprite w, Sprite sprite, Rect rect, Color tint, Vector4 border)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var inset = new Vector4(
            MathF.Min(border.X, rect.Width / 2f) / rect.Width,
            MathF.Min(border.Y, rect.Height / 2f) / rect.Height,
            MathF.Min(border.Z, rect.Width / 2f) / rect.Width,
            MathF.Min(border.W, rect.Height / 2f) / rect.Height);
        Backend.DrawSliced(sprite, QuadOf(w, rect), inset, tint);
    }

    private void DrawTiled(UISprite w, Sprite sprite, Rect rect, Color tint)
    {
        var tile = new Vector2(sprite.Region.Width, sprite.Region.Height);
        if (tile.X <= 0f || tile.Y <= 0f) return;
        var drawn = 0;
        for (var y = rect.YMin; y < rect.YMax - 1e-3f; y += tile.Y)
        {
            for (var x = rect.XMin; x < rect.XMax - 1e-3f; x += tile.X)
            {
                if (++drawn > MaxTiles) return;
                var wdt = MathF.Min(tile.X, rect.XMax - x);
                var hgt = MathF.Min(tile.Y, rect.YMax - y);
                Backend.DrawSprite(sprite, new Rect(0f, 0f, wdt / tile.X, hgt / tile.Y), QuadOf(w, new Rect(x, y, wdt, hgt)), tint);
            }
        }
    }
}
