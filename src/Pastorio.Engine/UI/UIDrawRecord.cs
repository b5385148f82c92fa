/*
 * Records draw calls as Command entries and later replays them on another backend. Each draw
 * method fills one entry through Add, and outlines go to a shared point list that entries refer to
 * by start and length. A caller can read Count before and after a widget draws to get the range to
 * pass to Play. Clear belongs after the last Play and before the next recording, since it drops
 * commands and points together.
 */
using System.Numerics;

namespace Pastorio.Engine.UI;

/// <summary>
/// What the widgets of one layout pass drew, kept in one flat list while each widget is at hand in the
/// walk, then played to the real backend in draw order: drawing then reads this list instead of going
/// back to every widget. Widgets draw only inside a pass, so frames and passes cannot be begun here.
/// </summary>
internal sealed class UIDrawRecord : IRenderBackend
{
    private enum Kind : byte
    {
        Sprite,
        Sliced,
        FillQuad,
        FillPolygon,
        FillEllipse,
        Lines,
        Text,
        PushClip,
        PopClip,
    }

    /// <summary>
    /// One struct serves every kind, so a kind sets only its own fields and some are shared: Size
    /// is a line width or a font size, Point an ellipse centre or a text's top left corner.
    /// </summary>
    private struct Command
    {
        public Kind Kind;
        public bool Closed;
        public Color Color;
        public Quad Quad;
        public Rect Rect;
        public Vector4 Inset;
        public Vector2 Point;
        public Vector2 Radii;
        public float Size;
        public int PointStart;
        public int PointCount;
        public Sprite? Sprite;
        public string? Text;
        public Font? Font;
    }

    private Command[] _commands = new Command[256];
    private readonly List<Vector2> _points = new();

    /// <summary>How many commands are held (the next command's index).</summary>
    public int Count { get; private set; }

    public ITextMeasurer TextMeasurer => UIRoot.PassMeasurer ?? Graphics.TextMeasurer;

    /// <summary>Forgets the last pass's commands.</summary>
    public void Clear()
    {
        // Clearing the used slots lets go of the sprites, strings and fonts they refer to; the
        // array keeps its length for the next pass.
        Array.Clear(_commands, 0, Count);
        Count = 0;
        _points.Clear();
    }

    /// <summary>Sends the commands from <paramref name="start"/> on (<paramref name="count"/> of them) to <paramref name="backend"/>, in the order they were drawn.</summary>
    public void Play(int start, int count, IRenderBackend backend)
    {
        // The span views the list's present buffer, so nothing may be recorded here while Play
        // runs.
        var points = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_points);
        // The range must lie within Count: a cleared slot reads as Kind.Sprite, the zero value,
        // with a null sprite.
        for (var i = start; i < start + count; i++)
        {
            ref readonly var c = ref _commands[i];
            switch (c.Kind)
            {
                case Kind.Sprite:
                    backend.DrawSprite(c.Sprite!, c.Rect, c.Quad, c.Color);
                    break;
                case Kind.Sliced:
                    backend.DrawSliced(c.Sprite!, c.Quad, c.Inset, c.Color);
                    break;
                case Kind.FillQuad:
                    backend.FillQuad(c.Quad, c.Color);
                    break;
                case Kind.FillPolygon:
                    backend.FillPolygon(points.Slice(c.PointStart, c.PointCount), c.Color);
                    break;
                case Kind.FillEllipse:
                    backend.FillEllipse(c.Point, c.Radii, c.Color);
                    break;
                case Kind.Lines:
                    backend.DrawLines(points.Slice(c.PointStart, c.PointCount), c.Closed, c.Size, c.Color);
                    break;
                case Kind.Text:
                    backend.DrawText(c.Text!, c.Font, c.Size, c.Point, c.Color);
                    break;
                case Kind.PushClip:
                    backend.PushClip(c.Rect);
                    break;
                case Kind.PopClip:
                    backend.PopClip();
                    break;
            }
        }
    }

    public void DrawSprite(Sprite sprite, Rect part, in Quad quad, Color tint)
    {
        ref var c = ref Add(Kind.Sprite, tint);
        (c.Sprite, c.Rect, c.Quad) = (sprite, part, quad);
    }

    public void DrawSliced(Sprite sprite, in Quad quad, Vector4 inset, Color tint)
    {
        ref var c = ref Add(Kind.Sliced, tint);
        (c.Sprite, c.Quad, c.Inset) = (sprite, quad, inset);
    }

    public void FillQuad(in Quad quad, Color color) => Add(Kind.FillQuad, color).Quad = quad;

    public void FillPolygon(ReadOnlySpan<Vector2> points, Color color) => AddPoints(ref Add(Kind.FillPolygon, color), points);

    public void FillEllipse(Vector2 center, Vector2 radii, Color color)
    {
        ref var c = ref Add(Kind.FillEllipse, color);
        (c.Point, c.Radii) = (center, radii);
    }

    public void DrawLines(ReadOnlySpan<Vector2> points, bool closed, float width, Color color)
    {
        ref var c = ref Add(Kind.Lines, color);
        (c.Closed, c.Size) = (closed, width);
        // This grows only the point list, so the reference into the command array stays valid.
        AddPoints(ref c, points);
    }

    public void DrawText(string text, Font? font, float size, Vector2 topLeft, Color color)
    {
        ref var c = ref Add(Kind.Text, color);
        (c.Text, c.Font, c.Size, c.Point) = (text, font, size, topLeft);
    }

    /// <summary>
    /// Clips are stored in sequence with the drawing, so a played range should hold each push with
    /// its pop.
    /// </summary>
    public void PushClip(Rect rect) => Add(Kind.PushClip, default).Rect = rect;

    public void PopClip() => Add(Kind.PopClip, default);

    public void BeginFrame(int screenWidth, int screenHeight) => throw OutsidePass();

    public void EndFrame() => throw OutsidePass();

    public void BeginPass(in CameraView view, string name) => throw OutsidePass();

    public void EndPass() => throw OutsidePass();

    private static InvalidOperationException OutsidePass() => new("A widget draws inside the UI pass; it cannot begin or end frames or passes.");

    /// <summary>
    /// Returns a reference into the array, to be filled before the next Add: with 256 commands
    /// held, the 257th moves them to an array of 512, and an older reference would write to the
    /// abandoned one.
    /// </summary>
    private ref Command Add(Kind kind, Color color)
    {
        if (Count == _commands.Length) Array.Resize(ref _commands, Count * 2);
        ref var c = ref _commands[Count++];
        c = default;
        c.Kind = kind;
        c.Color = color;
        return ref c;
    }

    /// <summary>
    /// Points are copied, as the caller's span may be stack memory that is reused. After a first
    /// 4-point polygon, a second one gets PointStart 4 and PointCount 4.
    /// </summary>
    private void AddPoints(ref Command c, ReadOnlySpan<Vector2> points)
    {
        c.PointStart = _points.Count;
        c.PointCount = points.Length;
        _points.AddRange(points);
    }
}
