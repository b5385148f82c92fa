using System.Numerics;
using Raylib_cs;
using Color = Pastorio.Engine.Rendering.Color;
using Font = Pastorio.Engine.Rendering.Font;
using RL = Raylib_cs.Raylib;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// Draws through raylib's batcher: every shape is emitted as textured quads in call order (solid
/// fills use the default white texture), so consecutive draws with one texture share a draw call;
/// the engine has already sorted by layer. Pass units are turned into window pixels here (y flips
/// to raylib's top-left origin); clips become scissor rectangles. The frame's draw calls and texture
/// switches are counted as raylib's batch makes them.
/// </summary>
public sealed unsafe class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private readonly RaylibText _text;
    private readonly RaylibTextures _textures;
    private readonly Stack<(int X, int Y, int W, int H)> _clips = new();
    private readonly DrawCallCounter _counter = new();
    private uint _lastTexture;
    private CameraView _view;
    private int _screenHeight;
    private float _ppu = 1f;
    private Vector2 _center;
    private Vector2 _origin;
    private bool _passScissor;

    public RaylibRenderBackend()
    {
        _text = new RaylibText();
        _textures = new RaylibTextures(_text);
        Log.Info($"Text faces: {_text.LatinFaceName}; CJK: {_text.CjkFaceName ?? "none installed"}.");
    }

    public ITextMeasurer TextMeasurer => _text;

    public DrawStats LastFrameStats => _counter.LastFrame;

    public void BeginFrame(int screenWidth, int screenHeight)
    {
        _screenHeight = screenHeight;
        _counter.BeginFrame();
        Rlgl.DisableBackfaceCulling();
    }

    public void EndFrame()
    {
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
        _passScissor = !full;
        if (_passScissor)
        {
            var r = view.PixelRect;
            var px = ToScissor(r);
            _clips.Push(px);
            Scissor(px);
        }
    }

    public void EndPass()
    {
        if (_clips.Count > 0) EndScissor();
        _clips.Clear();
    }

    public void PushClip(Rect rect)
    {
        var px = ToScissor(Rect.FromMinMax(ToScreenUp(rect.Min), ToScreenUp(rect.Max)));
        if (_clips.Count > 0) px = Intersect(_clips.Peek(), px);
        _clips.Push(px);
        Scissor(px);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.Count == 0) EndScissor();
        else
        {
            var px = _clips.Peek();
            Scissor(px);
        }
    }

    public void DrawSprite(Sprite sprite, Rect part, in Quad quad, Color tint)
    {
        var texture = sprite.Texture;
        var (gpu, su0, sv0, su1, sv1) = _textures.Get(texture);
        var r = sprite.Region;
        float tw = texture.Width, th = texture.Height;
        float du = su1 - su0, dv = sv1 - sv0;
        var u0 = su0 + (r.X + part.X * r.Width) / tw * du;
        var u1 = su0 + (r.X + part.XMax * r.Width) / tw * du;
        var vBottom = sv0 + (r.Y + r.Height - part.Y * r.Height) / th * dv;
        var vTop = sv0 + (r.Y + r.Height - part.YMax * r.Height) / th * dv;
        // A placeholder's label stays readable on a mirrored sprite.
        if (texture.IsPlaceholder && quad.IsMirrored) (u0, u1) = (u1, u0);
        Emit(gpu.Id, quad, u0, u1, vBottom, vTop, tint);
    }

    public void FillQuad(in Quad quad, Color color)
    {
        var (texture, white) = Solid();
        QuadPixels(texture, ToPixels(quad.TopLeft), ToPixels(quad.BottomLeft), ToPixels(quad.BottomRight), ToPixels(quad.TopRight), white.X, white.Y, white.X, white.Y, ToRaylib(color));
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
            QuadPixels(texture, a + n, a - n, b - n, b + n, white.X, white.Y, white.X, white.Y, c);
        }
    }

    public void DrawText(string text, Font? font, float size, Vector2 topLeft, Color color)
    {
        if (string.IsNullOrEmpty(text)) return;
        var atlas = _text.Draw(text, font, size * _ppu, ToPixels(topLeft), ToRaylib(color));
        if (atlas != 0)
        {
            _counter.Draw(atlas);
            _lastTexture = atlas;
        }
    }

    public void Dispose()
    {
        // the fonts first: those moved into the texture pages must not free the pages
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
    private void Scissor((int X, int Y, int W, int H) px)
    {
        _counter.Flush();
        RL.BeginScissorMode(px.X, px.Y, px.W, px.H);
    }

    private void EndScissor()
    {
        _counter.Flush();
        RL.EndScissorMode();
    }

    private static (int X, int Y, int W, int H) Intersect((int X, int Y, int W, int H) a, (int X, int Y, int W, int H) b)
    {
        var x0 = Math.Max(a.X, b.X);
        var y0 = Math.Max(a.Y, b.Y);
        var x1 = Math.Min(a.X + a.W, b.X + b.W);
        var y1 = Math.Min(a.Y + a.H, b.Y + b.H);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private void Emit(uint texture, in Quad q, float u0, float u1, float vBottom, float vTop, Color tint) =>
        QuadPixels(texture, ToPixels(q.TopLeft), ToPixels(q.BottomLeft), ToPixels(q.BottomRight), ToPixels(q.TopRight), u0, vTop, u1, vBottom, ToRaylib(tint));

    private void Triangle(Vector2 a, Vector2 b, Vector2 c, Raylib_cs.Color color)
    {
        var (texture, white) = Solid();
        QuadPixels(texture, a, b, c, c, white.X, white.Y, white.X, white.Y, color);
    }

    /// <summary>
    /// Where a solid fill draws from: the white patch of the page the last draw used, so that fills between
    /// sprites of one page stay in their batch; else raylib's white texture.
    /// </summary>
    private (uint Texture, Vector2 White) Solid() =>
        _lastTexture != 0 && _textures.IsPage(_lastTexture) ? (_lastTexture, PlaceholderPages.White) : (Rlgl.GetTextureIdDefault(), new Vector2(0.5f, 0.5f));

    /// <summary>One quad in window pixels: top left, bottom left, bottom right, top right of the image.</summary>
    private void QuadPixels(uint texture, Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float u0, float vTop, float u1, float vBottom, Raylib_cs.Color c)
    {
        if (Rlgl.CheckRenderBatchLimit(4)) _counter.Flush();
        _counter.Draw(texture);
        _lastTexture = texture;
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u0, vTop);
        Rlgl.Vertex2f(tl.X, tl.Y);
        Rlgl.TexCoord2f(u0, vBottom);
        Rlgl.Vertex2f(bl.X, bl.Y);
        Rlgl.TexCoord2f(u1, vBottom);
        Rlgl.Vertex2f(br.X, br.Y);
        Rlgl.TexCoord2f(u1, vTop);
        Rlgl.Vertex2f(tr.X, tr.Y);
        Rlgl.End();
    }
}
