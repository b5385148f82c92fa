using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Color = Pastorio.Engine.Rendering.Color;
using Font = Pastorio.Engine.Rendering.Font;
using RL = Raylib_cs.Raylib;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// Draws through raylib: every shape becomes textured quads in call order (solid fills use
/// the white patch of a texture page, or raylib's white texture), which the engine has already sorted
/// by layer. Pass units are turned into window pixels here (y flips to raylib's top-left origin). The
/// quads of a frame are recorded and put on the window at its end by the <see cref="FrameCompositor"/>,
/// which leaves out what lies hidden behind opaque quads and what has not changed since the last frame;
/// clips travel with each quad. What it draws goes into a <see cref="QuadBatch"/>, where consecutive quads
/// with one texture share a draw call; the frame's draw calls and texture switches are counted as the
/// batch makes them.
/// </summary>
public sealed unsafe class RaylibRenderBackend : IRenderBackend, IQuadSink, IDisposable
{
    private readonly RaylibText _text;
    private readonly RaylibTextures _textures;
    private readonly Stack<(int X, int Y, int W, int H)> _clips = new();
    private readonly DrawCallCounter _counter = new();
    private readonly FrameCompositor _compositor = new();
    private readonly SwapProbe _probe = new();
    private readonly QuadBatch _batch = new();
    private (int X, int Y, int W, int H)? _scissor;
    private uint _lastTexture;
    private CameraView _view;
    private int _screenHeight;
    private float _ppu = 1f;
    private Vector2 _center;
    private Vector2 _origin;

    public RaylibRenderBackend()
    {
        _text = new RaylibText();
        _textures = new RaylibTextures(_text);
        Log.Info($"Text faces: {_text.LatinFaceName}; CJK: {_text.CjkFaceName ?? "none installed"}.");
    }

    public ITextMeasurer TextMeasurer => _text;

    public DrawStats LastFrameStats => _counter.LastFrame;

    /// <summary>The colour of the window where nothing is drawn.</summary>
    public Raylib_cs.Color Background
    {
        get => _compositor.Background;
        set => _compositor.Background = value;
    }

    /// <summary>The quads recorded so far this frame, in drawing order.</summary>
    internal ReadOnlySpan<FrameQuad> Recorded => _compositor.Recorded;

    /// <summary>The share of the window's cells the last frame drew (0–1).</summary>
    public float LastFrameCellShare => _compositor.CellCount == 0 ? 0f : (float)_compositor.DrawnCells / _compositor.CellCount;

    public void BeginFrame(int screenWidth, int screenHeight)
    {
        _screenHeight = screenHeight;
        _counter.BeginFrame();
        Rlgl.DisableBackfaceCulling();
        _probe.FrameStarts();
        _compositor.KeepsLastFrame = _probe.KeepsLastFrame;
        _compositor.Begin(screenWidth, screenHeight);
    }

    public void EndFrame()
    {
        _compositor.Compose(this);
        if (_probe.MarkerForThisFrame() is { } marker)
        {
            // The window's bottom-left pixel, drawn again in full by the next frame.
            Fill(0f, _screenHeight - 1, 1f, _screenHeight, marker);
            _compositor.Touch(0, _screenHeight - 1);
        }
        _batch.Draw();
        Rlgl.DrawRenderBatchActive();
        _counter.EndFrame();
        _text.EndFrame();
    }

    public void BeginPass(in CameraView view, string name)
    {
        _view = view;
        _ppu = view.PixelsPerUnit;
        _center = view.Position;
        _origin = view.PixelRect.Center;
        _clips.Clear();
        var full = view.PixelRect.X <= 0f && view.PixelRect.Y <= 0f && view.PixelRect.Height >= _screenHeight;
        if (!full) _clips.Push(ToScissor(view.PixelRect));
    }

    public void EndPass() => _clips.Clear();

    public void PushClip(Rect rect)
    {
        var px = ToScissor(Rect.FromMinMax(ToScreenUp(rect.Min), ToScreenUp(rect.Max)));
        if (_clips.Count > 0) px = Intersect(_clips.Peek(), px);
        _clips.Push(px);
    }

    public void PopClip()
    {
        if (_clips.Count > 0) _clips.Pop();
    }

    public void DrawSprite(Sprite sprite, Rect part, in Quad quad, Color tint)
    {
        var source = SourceOf(sprite);
        RecordPart(source, part, swap: sprite.Texture.IsPlaceholder && quad.IsMirrored,
            ToPixels(quad.TopLeft), ToPixels(quad.BottomLeft), ToPixels(quad.BottomRight), ToPixels(quad.TopRight), ToRaylib(tint));
    }

    /// <summary>
    /// Nine quads as nine <see cref="DrawSprite"/> calls would record them, to the bit, with the texture
    /// looked up once, each corner of the grid turned into pixels once, and the texture coordinates of
    /// each column and row of slices worked out once.
    /// </summary>
    [SkipLocalsInit]
    public void DrawSliced(Sprite sprite, in Quad quad, Vector4 inset, Color tint)
    {
        var source = SourceOf(sprite);
        var grid = new NineSlice(sprite, quad, inset);
        Span<Vector2> corners = stackalloc Vector2[16];
        for (var j = 0; j < 4; j++)
        {
            for (var i = 0; i < 4; i++) corners[j * 4 + i] = ToPixels(grid.Corner(i, j));
        }
        Span<Vector2> across = stackalloc Vector2[3];
        Span<Vector2> up = stackalloc Vector2[3];
        var swap = sprite.Texture.IsPlaceholder && quad.IsMirrored;
        for (var k = 0; k < 3; k++)
        {
            var column = grid.Part(k, 0);
            across[k] = source.Across(column.X, column.XMax, swap);
            var row = grid.Part(0, k);
            up[k] = source.Up(row.Y, row.YMax);
        }
        var color = ToRaylib(tint);
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (grid.IsEmpty(i, j)) continue;
                Record(source, across[i], up[j], corners[(j + 1) * 4 + i], corners[j * 4 + i], corners[j * 4 + i + 1], corners[(j + 1) * 4 + i + 1], color);
            }
        }
    }

    public void FillQuad(in Quad quad, Color color)
    {
        var (texture, white) = Solid();
        ref var q = ref Record(texture, ToPixels(quad.TopLeft), ToPixels(quad.BottomLeft), ToPixels(quad.BottomRight), ToPixels(quad.TopRight), white.X, white.Y, white.X, white.Y, ToRaylib(color));
        q.Opacity = QuadOpacity.Solid;
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        var c = ToRaylib(color);
        var a = ToPixels(points[0]);
        for (var i = 1; i + 1 < points.Length; i++) Triangle(a, ToPixels(points[i]), ToPixels(points[i + 1]), c);
    }

    public void FillEllipse(Vector2 center, Vector2 radii, Color color)
    {
        var c = ToRaylib(color);
        var mid = ToPixels(center);
        var rx = radii.X * _ppu;
        var ry = radii.Y * _ppu;
        // One quad from the disc of the page fills draw from, batching with its neighbours; a fan of triangles before any page exists.
        if (_textures.FirstPage != 0)
        {
            var (page, _) = Solid();
            var disc = PlaceholderPages.DiscPlace;
            const float size = PlaceholderPages.PageSize;
            ref var q = ref Record(page, new Vector2(mid.X - rx, mid.Y - ry), new Vector2(mid.X - rx, mid.Y + ry), new Vector2(mid.X + rx, mid.Y + ry), new Vector2(mid.X + rx, mid.Y - ry),
                disc.X / size, disc.Y / size, (disc.X + disc.Width) / size, (disc.Y + disc.Height) / size, c);
            q.Opacity = PlaceholderPages.DiscOpacity;
            return;
        }
        var segments = Math.Clamp((int)(MathF.Max(rx, ry) / 2f), 12, 64);
        var prev = mid + new Vector2(rx, 0f);
        for (var i = 1; i <= segments; i++)
        {
            var angle = i * MathF.Tau / segments;
            var next = mid + new Vector2(MathF.Cos(angle) * rx, -MathF.Sin(angle) * ry);
            Triangle(mid, prev, next, c);
            prev = next;
        }
    }

    public void DrawLines(ReadOnlySpan<Vector2> points, bool closed, float width, Color color)
    {
        if (points.Length < 2) return;
        var c = ToRaylib(color);
        var half = MathF.Max(0.5f, width * _ppu / 2f);
        var count = closed ? points.Length : points.Length - 1;
        for (var i = 0; i < count; i++)
        {
            var a = ToPixels(points[i]);
            var b = ToPixels(points[(i + 1) % points.Length]);
            var d = b - a;
            var len = d.Length();
            if (len < 1e-4f) continue;
            var n = new Vector2(-d.Y, d.X) / len * half;
            var (texture, white) = Solid();
            Record(texture, a + n, a - n, b - n, b + n, white.X, white.Y, white.X, white.Y, c);
        }
    }

    public void DrawText(string text, Font? font, float size, Vector2 topLeft, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        var pixelSize = size * _ppu;
        if (!_text.Prepare(text, font, pixelSize, out var layout)) return;
        var tint = ToRaylib(color);
        var origin = ToPixels(topLeft);
        var texture = layout.Texture;
        foreach (var g in layout.Glyphs)
        {
            float left = origin.X + g.Left, top = origin.Y + g.Top, right = origin.X + g.Right, bottom = origin.Y + g.Bottom;
            Record(texture, new Vector2(left, top), new Vector2(left, bottom), new Vector2(right, bottom), new Vector2(right, top), g.U0, g.V0, g.U1, g.V1, tint);
        }
        _lastTexture = texture;
    }

    public void Dispose()
    {
        // the fonts first: those moved into the texture pages must not free the pages
        _batch.Dispose();
        _text.Dispose();
        _textures.Dispose();
    }

    internal static Raylib_cs.Color ToRaylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>Pass units to window pixels from the top left.</summary>
    private Vector2 ToPixels(Vector2 p) => new((p.X - _center.X) * _ppu + _origin.X, _screenHeight - ((p.Y - _center.Y) * _ppu + _origin.Y));

    /// <summary>Pass units to window pixels from the lower left.</summary>
    private Vector2 ToScreenUp(Vector2 p) => _view.WorldToScreen(p);

    private (int X, int Y, int W, int H) ToScissor(Rect screenUp)
    {
        var x0 = (int)MathF.Floor(screenUp.X);
        var x1 = (int)MathF.Ceiling(screenUp.XMax);
        var top = (int)MathF.Floor(_screenHeight - screenUp.YMax);
        var bottom = (int)MathF.Ceiling(_screenHeight - screenUp.Y);
        return (x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
    }

    // raylib sends the batch before it changes the scissor rectangle.
    void IQuadSink.Scissor((int X, int Y, int W, int H)? rect)
    {
        if (rect == _scissor) return;
        _batch.Draw();
        _counter.Flush();
        _scissor = rect;
        if (rect is { } px) RL.BeginScissorMode(px.X, px.Y, px.W, px.H);
        else RL.EndScissorMode();
    }

    void IQuadSink.Quad(uint texture, Vector2 p0, Vector2 uv0, Vector2 p1, Vector2 uv1, Vector2 p2, Vector2 uv2, Vector2 p3, Vector2 uv3, Raylib_cs.Color color) =>
        QuadPixels(texture, p0, uv0, p1, uv1, p2, uv2, p3, uv3, color);

    public void Fill(float x0, float y0, float x1, float y1, Raylib_cs.Color color)
    {
        var (texture, white) = Solid();
        QuadPixels(texture, new(x0, y0), white, new(x0, y1), white, new(x1, y1), white, new(x1, y0), white, color);
    }

    private static (int X, int Y, int W, int H) Intersect((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b)
    {
        var x0 = Math.Max(a.X, b.X);
        var y0 = Math.Max(a.Y, b.Y);
        var x1 = Math.Min(a.X + a.W, b.X + b.W);
        var y1 = Math.Min(a.Y + a.H, b.Y + b.H);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void Triangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color)
    {
        var (texture, white) = Solid();
        Record(texture, a, b, c, c, white.X, white.Y, white.X, white.Y, color);
    }

    /// <summary>Records one quad of the frame in window pixels (top left, bottom left, bottom right, top right of the image), under the clip in force.</summary>
    private ref FrameQuad Record(uint texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float u0, float vTop, float u1, float vBottom, Raylib_cs.Color c)
    {
        _lastTexture = texture;
        ref var q = ref _compositor.Add();
        q.Texture = texture;
        q.TopLeft = tl;
        q.BottomLeft = bl;
        q.BottomRight = br;
        q.TopRight = tr;
        q.U0 = u0;
        q.VTop = vTop;
        q.U1 = u1;
        q.VBottom = vBottom;
        q.Color = c;
        if (_clips.Count > 0)
        {
            var clip = _clips.Peek();
            q.Clipped = true;
            q.ClipX0 = Pixel(clip.X);
            q.ClipY0 = Pixel(clip.Y);
            q.ClipX1 = Pixel(clip.X + clip.W);
            q.ClipY1 = Pixel(clip.Y + clip.H);
        }
        return ref q;
    }

    /// <summary>Where a sprite's pixels lie: its GPU texture, the place of its texture there, and its region in the texture.</summary>
    // A clip's edge well off the window is as good as at the limit of a short.
    private static short Pixel(int at) => (short)Math.Clamp(at, short.MinValue, short.MaxValue);

    private readonly record struct SpriteSource(Raylib_cs.Texture2D Gpu, float U0, float V0, float Du, float Dv, QuadOpacity? Opacity, Rect Region, float Width, float Height)
    {
        /// <summary>The texture coordinates across (left, right) of the part from <paramref name="x0"/> to <paramref name="x1"/> (0–1 of the region); <paramref name="swap"/> mirrors them.</summary>
        public Vector2 Across(float x0, float x1, bool swap)
        {
            var u0 = U0 + (Region.X + x0 * Region.Width) / Width * Du;
            var u1 = U0 + (Region.X + x1 * Region.Width) / Width * Du;
            return swap ? new Vector2(u1, u0) : new Vector2(u0, u1);
        }

        /// <summary>The texture coordinates down (top, bottom) of the part from <paramref name="y0"/> to <paramref name="y1"/> (0–1 of the region, from its foot).</summary>
        public Vector2 Up(float y0, float y1) =>
            new(V0 + (Region.Y + Region.Height - y1 * Region.Height) / Height * Dv, V0 + (Region.Y + Region.Height - y0 * Region.Height) / Height * Dv);
    }

    private SpriteSource SourceOf(Sprite sprite)
    {
        var texture = sprite.Texture;
        var (gpu, su0, sv0, su1, sv1, opacity) = _textures.Get(texture);
        return new SpriteSource(gpu, su0, sv0, su1 - su0, sv1 - sv0, opacity, sprite.Region, texture.Width, texture.Height);
    }

    /// <summary>Records <paramref name="part"/> of a sprite (0–1 of its region from its lower left) on a quad in window pixels; <paramref name="swap"/> mirrors it across.</summary>
    private void RecordPart(in SpriteSource s, Rect part, bool swap, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Raylib_cs.Color color) =>
        // A placeholder's label stays readable on a mirrored sprite.
        Record(s, s.Across(part.X, part.XMax, swap), s.Up(part.Y, part.YMax), tl, bl, br, tr, color);

    /// <summary>Records a sprite's quad whose texture coordinates are worked out: across (left, right) and up (top, bottom).</summary>
    private void Record(in SpriteSource s, Vector2 across, Vector2 up, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, Raylib_cs.Color color)
    {
        ref var q = ref Record(s.Gpu.Id, tl, bl, br, tr, across.X, up.X, across.Y, up.Y, color);
        q.Opacity = s.Opacity;
    }

    /// <summary>
    /// Where a solid fill draws from: the white patch of the page the last draw used, so that fills between
    /// sprites of one page stay in their batch; after a texture of its own, the first page's (most sprites
    /// are there); raylib's white texture before any page exists.
    /// </summary>
    private (uint Texture, Vector2 White) Solid()
    {
        if (_lastTexture != 0 && _textures.IsPage(_lastTexture)) return (_lastTexture, PlaceholderPages.White);
        var first = _textures.FirstPage;
        return first != 0 ? (first, PlaceholderPages.White) : (Rlgl.GetTextureIdDefault(), new Vector2(0.5f, 0.5f));
    }

    /// <summary>Adds one quad in window pixels to the batch: four corners, each with its texture coordinates.</summary>
    private void QuadPixels(uint texture, Vector2 p0, Vector2 uv0, Vector2 p1, Vector2 uv1, Vector2 p2, Vector2 uv2, Vector2 p3, Vector2 uv3, Raylib_cs.Color c)
    {
        if (_batch.IsFull)
        {
            _batch.Draw();
            _counter.Flush();
        }
        _counter.Draw(texture);
        _lastTexture = texture;
        _batch.Add(texture, p0, uv0, p1, uv1, p2, uv2, p3, uv3, c);
    }
}
