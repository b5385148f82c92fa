using System.Numerics;

namespace Pastorio.Engine;

/// <summary>
/// The headless backend: paints nothing and records every draw of the last frame in order, so
/// tests can read what was drawn, where, with which colour and text. The list is emptied when the
/// next frame begins; draws outside a frame (a test calling a widget's draw directly) are kept too.
/// </summary>
public sealed class DisplayListBackend : IRenderBackend
{
    private readonly List<DrawItem> _items = new();
    private readonly Stack<Rect> _clips = new();
    private readonly List<string> _passNames = new();
    private CameraView _view = new(Vector2.Zero, 1f, new Rect(0f, 0f, 2f, 2f));
    private string _pass = string.Empty;

    public DisplayListBackend(ITextMeasurer? measurer = null) => TextMeasurer = measurer ?? FixedTextMeasurer.Instance;

    public ITextMeasurer TextMeasurer { get; }

    /// <summary>Recorded into each following entry; a renderer or widget sets it before it draws.</summary>
    public object? Owner { get; set; }

    public IReadOnlyList<DrawItem> Items => _items;

    public int FrameCount { get; private set; }

    /// <summary>The camera passes of the last frame, in order.</summary>
    public IReadOnlyList<string> PassNames => _passNames;

    /// <summary>The texts drawn, in draw order.</summary>
    public List<string> Texts()
    {
        var texts = new List<string>();
        foreach (var item in _items)
        {
            if (item.Kind == DrawKind.Text) texts.Add(item.Name);
        }
        return texts;
    }

    /// <summary>The entries with that name (sprite name or text), in draw order.</summary>
    public List<DrawItem> Named(string name) => _items.FindAll(i => i.Name == name);

    /// <summary>The first entry with that name, or none.</summary>
    public DrawItem? Find(string name)
    {
        foreach (var item in _items)
        {
            if (item.Name == name) return item;
        }
        return null;
    }

    /// <summary>The draw position of the first entry named <paramref name="name"/>, or -1.</summary>
    public int IndexOf(string name) => _items.FindIndex(i => i.Name == name);

    public void Clear()
    {
        _items.Clear();
        _passNames.Clear();
    }

    public void BeginFrame(int screenWidth, int screenHeight)
    {
        Clear();
        _clips.Clear();
        FrameCount++;
    }

    public void EndFrame()
    {
        _pass = string.Empty;
    }

    public void BeginPass(in CameraView view, string name)
    {
        _view = view;
        _pass = name ?? string.Empty;
        _passNames.Add(_pass);
        _clips.Clear();
    }

    public void EndPass() => _clips.Clear();

    public void PushClip(Rect rect) => _clips.Push(_clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect);

    public void PopClip()
    {
        if (_clips.Count > 0) _clips.Pop();
    }

    public void DrawSprite(Sprite sprite, Rect part, in Quad quad, Color tint) =>
        Add(DrawKind.Sprite, sprite.Name, quad.Bounds, tint, sprite, quad);

    /// <summary>Records a nine-sliced sprite as one entry over its whole quad, with its border in <see cref="DrawItem.Slice"/>.</summary>
    public void DrawSliced(Sprite sprite, in Quad quad, Vector4 inset, Color tint) =>
        _items.Add(new DrawItem(_items.Count, _pass, DrawKind.Sprite, sprite.Name, quad.Bounds, ToScreen(quad.Bounds), tint, CurrentClip, Owner, sprite, quad, Slice: inset));

    public void FillQuad(in Quad quad, Color color) => Add(DrawKind.Quad, string.Empty, quad.Bounds, color, null, quad);

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => Add(DrawKind.Polygon, string.Empty, BoundsOf(points), color, null, default);

    public void FillEllipse(Vector2 center, Vector2 radii, Color color) =>
        Add(DrawKind.Ellipse, string.Empty, Rect.FromCenter(center, radii * 2f), color, null, default);

    public void DrawLines(ReadOnlySpan<Vector2> points, bool closed, float width, Color color) =>
        Add(DrawKind.Lines, string.Empty, BoundsOf(points), color, null, default);

    public void DrawText(string text, Font? font, float size, Vector2 topLeft, Color color)
    {
        text ??= string.Empty;
        var width = TextMeasurer.MeasureWidth(text, font, size);
        var height = TextMeasurer.LineHeight(font, size);
        var bounds = new Rect(topLeft.X, topLeft.Y - height, width, height);
        _items.Add(new DrawItem(_items.Count, _pass, DrawKind.Text, text, bounds, ToScreen(bounds), color, CurrentClip, Owner,
            FontName: (font ?? Font.Default).Name, Size: size));
    }

    private Rect? CurrentClip => _clips.Count > 0 ? _clips.Peek() : null;

    private void Add(DrawKind kind, string name, Rect bounds, Color color, Sprite? sprite, Quad quad) =>
        _items.Add(new DrawItem(_items.Count, _pass, kind, name, bounds, ToScreen(bounds), color, CurrentClip, Owner, sprite, quad));

    private Rect ToScreen(Rect r)
    {
        var ppu = _view.PixelsPerUnit;
        var origin = _view.PixelRect.Center;
        return new Rect((r.X - _view.Position.X) * ppu + origin.X, (r.Y - _view.Position.Y) * ppu + origin.Y, r.Width * ppu, r.Height * ppu);
    }

    private static Rect BoundsOf(ReadOnlySpan<Vector2> points)
    {
        if (points.Length == 0) return default;
        var min = points[0];
        var max = points[0];
        for (var i = 1; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        return Rect.FromMinMax(min, max);
    }
}
