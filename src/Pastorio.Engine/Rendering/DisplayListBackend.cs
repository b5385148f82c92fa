using System.Numerics;

namespace Pastorio.Engine.Rendering;

/// <summary>
/// The headless backend: paints nothing and records every draw of the last frame in order, so
/// tests can read what was drawn, where, with which colour and text. The list is emptied when the
/// next frame begins; draws outside a frame (a test calling a widget's draw directly) are kept too.
/// A draw is recorded as a small value record plus its references in arrays of their own, reused
/// from frame to frame; <see cref="Items"/> builds the entries as they are read.
/// </summary>
public sealed class DisplayListBackend : IRenderBackend
{
    private Record[] _records = new Record[256];
    // The references of each draw, in structs: storing into them needs no check of the array's element type.
    private References[] _refs = new References[256];
    private int _count;
    private readonly ItemList _items;
    private readonly Stack<Rect> _clips = new();
    private readonly List<string> _passNames = new();
    private CameraView _view = new(Vector2.Zero, 1f, new Rect(0f, 0f, 2f, 2f));
    private string _pass = string.Empty;

    public DisplayListBackend(ITextMeasurer? measurer = null)
    {
        TextMeasurer = measurer ?? FixedTextMeasurer.Instance;
        _items = new ItemList(this);
    }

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
        for (var i = 0; i < _count; i++)
        {
            if (_records[i].Kind == DrawKind.Text) texts.Add(_refs[i].Name);
        }
        return texts;
    }

    /// <summary>The entries with that name (sprite name or text), in draw order.</summary>
    public List<DrawItem> Named(string name)
    {
        var found = new List<DrawItem>();
        for (var i = 0; i < _count; i++)
        {
            if (_refs[i].Name == name) found.Add(ItemAt(i));
        }
        return found;
    }

    /// <summary>The first entry with that name, or none.</summary>
    public DrawItem? Find(string name)
    {
        var i = IndexOf(name);
        return i < 0 ? null : ItemAt(i);
    }

    /// <summary>The draw position of the first entry named <paramref name="name"/>, or -1.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < _count; i++)
        {
            if (_refs[i].Name == name) return i;
        }
        return -1;
    }

    public void Clear()
    {
        // Let go of last frame's objects; the arrays stay for the next frame.
        Array.Clear(_refs, 0, _count);
        _count = 0;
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
    public void DrawSliced(Sprite sprite, in Quad quad, Vector4 inset, Color tint)
    {
        ref var r = ref Add(DrawKind.Sprite, sprite.Name, quad.Bounds, tint, sprite, quad);
        r.Slice = inset;
    }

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
        ref var r = ref Add(DrawKind.Text, text, bounds, color, null, default);
        r.Size = size;
        _refs[_count - 1].Font = (font ?? Font.Default).Name;
    }

    private ref Record Add(DrawKind kind, string name, Rect bounds, Color color, Sprite? sprite, Quad quad)
    {
        if (_count == _records.Length) Grow();
        var i = _count++;
        ref var r = ref _records[i];
        r.Kind = kind;
        r.Bounds = bounds;
        r.ScreenBounds = ToScreen(bounds);
        r.Color = color;
        r.HasClip = _clips.Count > 0;
        r.Clip = r.HasClip ? _clips.Peek() : default;
        r.Quad = quad;
        r.Size = 0f;
        r.Slice = default;
        ref var refs = ref _refs[i];
        refs.Name = name;
        refs.Pass = _pass;
        refs.Owner = Owner;
        refs.Sprite = sprite;
        refs.Font = null;
        return ref r;
    }

    private void Grow()
    {
        var size = _records.Length * 2;
        Array.Resize(ref _records, size);
        Array.Resize(ref _refs, size);
    }

    private DrawItem ItemAt(int i)
    {
        ref readonly var r = ref _records[i];
        ref readonly var refs = ref _refs[i];
        return new DrawItem(i, refs.Pass, r.Kind, refs.Name, r.Bounds, r.ScreenBounds, r.Color, r.HasClip ? r.Clip : null, refs.Owner,
            refs.Sprite, r.Quad, refs.Font, r.Size, r.Slice);
    }

    /// <summary>What one draw recorded besides its references.</summary>
    private struct Record
    {
        public DrawKind Kind;
        public bool HasClip;
        public float Size;
        public Rect Bounds;
        public Rect ScreenBounds;
        public Color Color;
        public Rect Clip;
        public Quad Quad;
        public Vector4 Slice;
    }

    /// <summary>What one draw recorded by reference.</summary>
    private struct References
    {
        public string Name;
        public string Pass;
        public object? Owner;
        public Sprite? Sprite;
        public string? Font;
    }

    /// <summary>The entries of the last frame, built from the records as they are read.</summary>
    private sealed class ItemList(DisplayListBackend owner) : IReadOnlyList<DrawItem>
    {
        public int Count => owner._count;

        public DrawItem this[int index] => (uint)index < (uint)owner._count ? owner.ItemAt(index) : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<DrawItem> GetEnumerator()
        {
            for (var i = 0; i < owner._count; i++) yield return owner.ItemAt(i);
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }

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
