using System.Numerics;

namespace Pastorio.Engine.Raylib;

/// <summary>Where the compositor sends what it draws: quads and solid fills in window pixels, and the scissor of a frame drawn as recorded.</summary>
internal interface IQuadSink
{
    /// <summary>A quad of four corners, each with its texture coordinates; drawn as the triangles 0-1-2 and 0-2-3.</summary>
    void Quad(uint texture, Vector2 p0, Vector2 uv0, Vector2 p1, Vector2 uv1, Vector2 p2, Vector2 uv2, Vector2 p3, Vector2 uv3, Raylib_cs.Color color);

    /// <summary>Clips the quads that follow to a window rectangle (pixels from the top left); none lifts the clip. Only a frame drawn as recorded uses it.</summary>
    void Scissor((int X, int Y, int W, int H)? rect);

    /// <summary>A solid fill in window pixels.</summary>
    void Fill(float x0, float y0, float x1, float y1, Raylib_cs.Color color);
}

/// <summary>
/// Puts a recorded frame on the window cell by cell (cells of <see cref="CellSize"/> pixels), so that
/// software rendering fills each pixel about once:
/// <list type="bullet">
/// <item>Quads are walked from the front (the last drawn) to the back. A cell wholly inside an upright
/// quad whose texels there are all opaque (and whose tint is) is covered: quads behind it skip that
/// cell, and a quad covered in all its cells, or off the window, is not drawn at all.</item>
/// <item>Each cell keeps a hash of the quads that show in it, in drawing order. When the window keeps
/// its last frame between swaps (<see cref="KeepsLastFrame"/>), only the cells whose hash changed are
/// drawn again; otherwise every cell is.</item>
/// <item>A quad is cut to the cells it is drawn in, in as few rectangles as rows of equal runs allow,
/// and to its clip, its texture coordinates following: an upright one as rectangles, a slanted one (a
/// polygon's triangle, a line, a turned sprite) as its outline clipped to each rectangle.</item>
/// <item>Cells that nothing opaque covers are filled with the background colour first; there is no clear.</item>
/// </list>
/// The window is composed in bands of <see cref="BandRows"/> rows of cells, each on its own (they share
/// no cell), several at a time on the <see cref="BandWorkers"/>; what the bands draw then goes to the sink
/// band after band, on the calling thread.
/// What reaches the window is the picture drawing every quad in order would give, which it draws when
/// not <see cref="Enabled"/>.
/// </summary>
internal sealed class FrameCompositor
{
    public const int CellSize = 8;

    /// <summary>Rows of cells a band of the window holds.</summary>
    public const int BandRows = 6;

    // Quads are measured in slices of this many, several slices at a time.
    private const int MeasureSlice = 2048;

    private FrameQuad[] _quads = new FrameQuad[1024];
    private QuadPlace[] _places = new QuadPlace[1024];
    private int _count;
    // Covered cells and cells to draw, a bit each, rows of whole words.
    private ulong[] _covered = [];
    private ulong[] _dirty = [];
    private int _words;
    private ulong[] _hash = [];
    private ulong[] _previous = [];
    private int _columns;
    private int _rows;
    private int _width;
    private int _height;
    private bool _previousValid;
    private bool _all;
    private ulong _backgroundHash;
    private Band[] _bands = [];
    // For each slice of quads and each band, in that order, the quads of the slice that reach the band.
    private int[]?[] _reaching = [];
    private int[] _reachingCount = [];
    private int _slices;
    private readonly Action<int> _measure;
    private readonly Action<int> _composeBand;

    public FrameCompositor()
    {
        _measure = MeasureSliceOf;
        _composeBand = b => _bands[b].Compose(b);
    }

    /// <summary>Whether the window's back buffer still holds the last frame when a frame starts (see <see cref="SwapProbe"/>).</summary>
    public bool KeepsLastFrame { get; set; }

    /// <summary>Whether hidden cells are left out and only changed cells drawn again; off draws every quad as recorded.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The colour of what nothing covers.</summary>
    public Raylib_cs.Color Background { get; set; } = new(0, 0, 0, 255);

    /// <summary>Quads recorded this frame.</summary>
    public int Count => _count;

    /// <summary>The quads recorded so far this frame, in drawing order.</summary>
    public ReadOnlySpan<FrameQuad> Recorded => _quads.AsSpan(0, _count);

    /// <summary>Cells drawn in the last frame composed, of <see cref="CellCount"/>.</summary>
    public int DrawnCells { get; private set; }

    public int CellCount => _columns * _rows;

    /// <summary>Starts a frame of the given window size.</summary>
    public void Begin(int width, int height)
    {
        _count = 0;
        if (width == _width && height == _height) return;
        _width = Math.Max(0, width);
        _height = Math.Max(0, height);
        _columns = (_width + CellSize - 1) / CellSize;
        _rows = (_height + CellSize - 1) / CellSize;
        var cells = _columns * _rows;
        _words = (_columns + 63) / 64;
        _covered = new ulong[_rows * _words];
        _dirty = new ulong[_rows * _words];
        _hash = new ulong[cells];
        _previous = new ulong[cells];
        _bands = new Band[(_rows + BandRows - 1) / BandRows];
        for (var b = 0; b < _bands.Length; b++) _bands[b] = new Band(this, b * BandRows, Math.Min(_rows, (b + 1) * BandRows) - 1);
        _previousValid = false;
    }

    /// <summary>Adds a quad; answers its slot to fill in.</summary>
    public ref FrameQuad Add()
    {
        if (_count == _quads.Length)
        {
            Array.Resize(ref _quads, _quads.Length * 2);
            _places = new QuadPlace[_quads.Length];
        }
        ref var q = ref _quads[_count++];
        q = default;
        return ref q;
    }

    /// <summary>Marks a cell as changed whatever its hash says (a pixel drawn outside the recorded frame).</summary>
    public void Touch(int x, int y)
    {
        var column = x / CellSize;
        var row = y / CellSize;
        if (column < 0 || row < 0 || column >= _columns || row >= _rows) return;
        _previous[row * _columns + column] ^= 0x9E3779B97F4A7C15UL;
    }

    /// <summary>Draws the recorded frame through <paramref name="sink"/>.</summary>
    public void Compose(IQuadSink sink)
    {
        if (!Enabled)
        {
            DrawAsRecorded(sink);
            return;
        }
        if (_bands.Length == 0) return;
        _all = !_previousValid || !KeepsLastFrame;
        _backgroundHash = Mix(0xCBF29CE484222325UL, (ulong)Background.R | (ulong)Background.G << 8 | (ulong)Background.B << 16);
        var workers = BandWorkers.Shared;
        _slices = (_count + MeasureSlice - 1) / MeasureSlice;
        var lists = _slices * _bands.Length;
        if (_reaching.Length < lists)
        {
            Array.Resize(ref _reaching, lists);
            Array.Resize(ref _reachingCount, lists);
        }
        workers.Run(_slices, _measure);
        workers.Run(_bands.Length, _composeBand);
        var drawn = 0;
        foreach (var band in _bands) drawn += band.Drawn;
        DrawnCells = drawn;
        (_previous, _hash) = (_hash, _previous);
        _previousValid = true;
        Replay(sink);
    }

    /// <summary>
    /// Sends what the bands drew to the sink. Bands share no pixel, so only the order inside each band
    /// matters: each turn takes from every band all it has next in the texture in use (fills go with any),
    /// which keeps texture switches to about what one band needs.
    /// </summary>
    private void Replay(IQuadSink sink)
    {
        foreach (var band in _bands) band.Rewind();
        uint texture = 0;
        while (true)
        {
            var sent = false;
            Band? waiting = null;
            foreach (var band in _bands)
            {
                if (band.SendWhile(texture, sink)) sent = true;
                if (waiting is null && !band.IsDone) waiting = band;
            }
            if (waiting is null) return;
            if (!sent || texture == 0) texture = waiting.NextTexture;
        }
    }

    private void DrawAsRecorded(IQuadSink sink)
    {
        sink.Fill(0f, 0f, _width, _height, Background);
        var scissored = false;
        for (var i = 0; i < _count; i++)
        {
            ref var q = ref _quads[i];
            if (q.Clipped != scissored || q.Clipped)
            {
                sink.Scissor(q.Clipped ? ScissorOf(in q) : null);
                scissored = q.Clipped;
            }
            Whole(in q, sink);
        }
        if (scissored) sink.Scissor(null);
        _previousValid = false;
    }

    private static (int X, int Y, int W, int H) ScissorOf(in FrameQuad q) =>
        (q.ClipX0, q.ClipY0, Math.Max(0, q.ClipX1 - q.ClipX0), Math.Max(0, q.ClipY1 - q.ClipY0));

    /// <summary>
    /// Works out the window rectangle, cells and hash of the quads of one slice (a quad that shows nowhere gets
    /// no rows of cells), and lists for each band the slice's quads that reach it.
    /// </summary>
    private void MeasureSliceOf(int slice)
    {
        var lists = slice * _bands.Length;
        Array.Clear(_reachingCount, lists, _bands.Length);
        var end = Math.Min(_count, (slice + 1) * MeasureSlice);
        for (var i = slice * MeasureSlice; i < end; i++)
        {
            ref var p = ref _places[i];
            Measure(in _quads[i], ref p);
            if (p.CellY0 > p.CellY1) continue;
            for (var b = p.CellY0 / BandRows; b <= p.CellY1 / BandRows; b++)
            {
                ref var list = ref _reaching[lists + b];
                ref var n = ref _reachingCount[lists + b];
                if (list is null || n == list.Length) Array.Resize(ref list, Math.Max(64, n * 2));
                list[n++] = i;
            }
        }
    }

    private void Measure(in FrameQuad q, ref QuadPlace p)
    {
        float x0 = Min4X(in q), x1 = Max4X(in q), y0 = Min4Y(in q), y1 = Max4Y(in q);
        p.Upright = MathF.Abs(q.TopLeft.X - q.BottomLeft.X) < 0.01f && MathF.Abs(q.TopRight.X - q.BottomRight.X) < 0.01f
            && MathF.Abs(q.TopLeft.Y - q.TopRight.Y) < 0.01f && MathF.Abs(q.BottomLeft.Y - q.BottomRight.Y) < 0.01f
            && x1 - x0 > 0.01f && y1 - y0 > 0.01f;
        if (q.Clipped)
        {
            x0 = MathF.Max(x0, q.ClipX0);
            y0 = MathF.Max(y0, q.ClipY0);
            x1 = MathF.Min(x1, q.ClipX1);
            y1 = MathF.Min(y1, q.ClipY1);
        }
        x0 = MathF.Max(x0, 0f);
        y0 = MathF.Max(y0, 0f);
        x1 = MathF.Min(x1, _width);
        y1 = MathF.Min(y1, _height);
        if (x1 <= x0 || y1 <= y0 || q.Color.A == 0)
        {
            (p.CellY0, p.CellY1) = (1, 0);
            return;
        }
        (p.X0, p.Y0, p.X1, p.Y1) = (x0, y0, x1, y1);
        p.CellX0 = (short)(x0 / CellSize);
        p.CellY0 = (short)(y0 / CellSize);
        p.CellX1 = (short)Math.Min(_columns - 1, (int)MathF.Ceiling(x1 / CellSize) - 1);
        p.CellY1 = (short)Math.Min(_rows - 1, (int)MathF.Ceiling(y1 / CellSize) - 1);
        p.Covers = p.Upright && q.Color.A == 255 && q.Opacity is not null;
        p.Hash = HashOf(in q, in p);
    }

    /// <summary>The bits of a word that lie from <paramref name="column0"/> to <paramref name="column1"/>.</summary>
    private static ulong RunMask(int word, int column0, int column1)
    {
        var first = Math.Max(column0 - word * 64, 0);
        var last = Math.Min(column1 - word * 64, 63);
        var upTo = last == 63 ? ulong.MaxValue : (1UL << (last + 1)) - 1;
        return upTo & ~((1UL << first) - 1);
    }

    /// <summary>For each of <paramref name="count"/> columns (or rows) of cells from <paramref name="first"/>, the texels they sample, with a texel of margin.</summary>
    private static void TexelSpans(in FrameQuad q, bool across, int first, int count, int limit, float[] into)
    {
        var o = q.Opacity!;
        for (var i = 0; i < count; i++)
        {
            float p0 = (first + i) * CellSize, p1 = MathF.Min(p0 + CellSize, limit);
            var a = across ? q.UAt(p0) * o.TexelsX - o.OriginX : q.VAt(p0) * o.TexelsY - o.OriginY;
            var b = across ? q.UAt(p1) * o.TexelsX - o.OriginX : q.VAt(p1) * o.TexelsY - o.OriginY;
            into[2 * i] = MathF.Floor(MathF.Min(a, b)) - 1f;
            into[2 * i + 1] = MathF.Ceiling(MathF.Max(a, b)) + 1f;
        }
    }

    /// <summary>Adds a quad showing in a cell to the cell's hash, which follows the quads in the order they are met (front to back).</summary>
    private static void DrawPart(in FrameQuad q, bool upright, float x0, float y0, float x1, float y1, IQuadSink sink)
    {
        // The quad itself where the part is all of it, so that its corners stay exactly as recorded.
        if (x0 <= Min4X(in q) && x1 >= Max4X(in q) && y0 <= Min4Y(in q) && y1 >= Max4Y(in q))
        {
            Whole(in q, sink);
            return;
        }
        if (!upright)
        {
            DrawSlantedPart(in q, x0, y0, x1, y1, sink);
            return;
        }
        float u0 = q.UAt(x0), u1 = q.UAt(x1), v0 = q.VAt(y0), v1 = q.VAt(y1);
        sink.Quad(q.Texture, new(x0, y0), new(u0, v0), new(x0, y1), new(u0, v1), new(x1, y1), new(u1, v1), new(x1, y0), new(u1, v0), q.Color);
    }

    /// <summary>
    /// Draws the part of a slanted quad (a parallelogram, or a triangle with its last two corners alike)
    /// inside a window rectangle: its outline clipped to the rectangle, drawn as a fan two triangles a quad,
    /// each corner's texture coordinates following the quad's own mapping.
    /// </summary>
    private static void DrawSlantedPart(in FrameQuad q, float x0, float y0, float x1, float y1, IQuadSink sink)
    {
        Span<Vector2> a = stackalloc Vector2[12];
        Span<Vector2> b = stackalloc Vector2[12];
        var n = 0;
        a[n++] = q.TopLeft;
        a[n++] = q.BottomLeft;
        a[n++] = q.BottomRight;
        if (q.TopRight != q.BottomRight) a[n++] = q.TopRight;
        n = ClipPolygon(a, n, b, 0, x0);
        n = ClipPolygon(b, n, a, 1, x1);
        n = ClipPolygon(a, n, b, 2, y0);
        n = ClipPolygon(b, n, a, 3, y1);
        if (n < 3) return;
        // The quad's mapping: p = TopLeft + s (BottomLeft - TopLeft) + t (BottomRight - BottomLeft).
        var e1 = q.BottomLeft - q.TopLeft;
        var e2 = q.BottomRight - q.BottomLeft;
        var det = e1.X * e2.Y - e1.Y * e2.X;
        if (MathF.Abs(det) < 1e-6f) return;
        for (var i = 1; i + 1 < n; i += 2)
        {
            var c = i + 2 < n ? a[i + 2] : a[i + 1];
            Vector2 p0 = a[0], p1 = a[i], p2 = a[i + 1];
            var (u0, v0) = Map(in q, p0, e1, e2, det);
            var (u1, v1) = Map(in q, p1, e1, e2, det);
            var (u2, v2) = Map(in q, p2, e1, e2, det);
            var (u3, v3) = Map(in q, c, e1, e2, det);
            sink.Quad(q.Texture, p0, new(u0, v0), p1, new(u1, v1), p2, new(u2, v2), c, new(u3, v3), q.Color);
        }
    }

    /// <summary>The quad as recorded.</summary>
    private static void Whole(in FrameQuad q, IQuadSink sink) =>
        sink.Quad(q.Texture, q.TopLeft, new(q.U0, q.VTop), q.BottomLeft, new(q.U0, q.VBottom), q.BottomRight, new(q.U1, q.VBottom), q.TopRight, new(q.U1, q.VTop), q.Color);

    private static (float U, float V) Map(in FrameQuad q, Vector2 p, Vector2 e1, Vector2 e2, float det)
    {
        var d = p - q.TopLeft;
        var s = (d.X * e2.Y - d.Y * e2.X) / det;
        var t = (e1.X * d.Y - e1.Y * d.X) / det;
        return (q.U0 + t * (q.U1 - q.U0), q.VTop + s * (q.VBottom - q.VTop));
    }

    /// <summary>Clips a convex outline to one side of an axis line (0: x ≥ at, 1: x ≤ at, 2: y ≥ at, 3: y ≤ at).</summary>
    private static int ClipPolygon(ReadOnlySpan<Vector2> from, int count, Span<Vector2> to, int side, float at)
    {
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var p = from[i];
            var next = from[(i + 1) % count];
            var pIn = Inside(p, side, at);
            var nextIn = Inside(next, side, at);
            if (pIn) to[n++] = p;
            if (pIn != nextIn)
            {
                var value = side < 2 ? (at - p.X) / (next.X - p.X) : (at - p.Y) / (next.Y - p.Y);
                var cut = p + (next - p) * value;
                // Keep the cut exactly on the line.
                if (side < 2) cut.X = at;
                else cut.Y = at;
                to[n++] = cut;
            }
        }
        return n;
    }

    private static bool Inside(Vector2 p, int side, float at) => side switch
    {
        0 => p.X >= at,
        1 => p.X <= at,
        2 => p.Y >= at,
        _ => p.Y <= at,
    };

    private static float Min4X(in FrameQuad q) => MathF.Min(MathF.Min(q.TopLeft.X, q.BottomLeft.X), MathF.Min(q.BottomRight.X, q.TopRight.X));

    private static float Max4X(in FrameQuad q) => MathF.Max(MathF.Max(q.TopLeft.X, q.BottomLeft.X), MathF.Max(q.BottomRight.X, q.TopRight.X));

    private static float Min4Y(in FrameQuad q) => MathF.Min(MathF.Min(q.TopLeft.Y, q.BottomLeft.Y), MathF.Min(q.BottomRight.Y, q.TopRight.Y));

    private static float Max4Y(in FrameQuad q) => MathF.Max(MathF.Max(q.TopLeft.Y, q.BottomLeft.Y), MathF.Max(q.BottomRight.Y, q.TopRight.Y));

    private static ulong HashOf(in FrameQuad q, in QuadPlace p)
    {
        const ulong prime = 0x100000001B3UL;
        var h = (0x84222325CBF29CE4UL ^ q.Texture) * prime;
        h = (h ^ Bits(q.TopLeft.X, q.TopLeft.Y)) * prime;
        h = (h ^ Bits(q.BottomLeft.X, q.BottomLeft.Y)) * prime;
        h = (h ^ Bits(q.BottomRight.X, q.BottomRight.Y)) * prime;
        h = (h ^ Bits(q.TopRight.X, q.TopRight.Y)) * prime;
        h = (h ^ Bits(q.U0, q.VTop)) * prime;
        h = (h ^ Bits(q.U1, q.VBottom)) * prime;
        h = (h ^ ((ulong)q.Color.R | (ulong)q.Color.G << 8 | (ulong)q.Color.B << 16 | (ulong)q.Color.A << 24)) * prime;
        return Mix(h, Bits(p.X0, p.Y0) ^ Bits(p.X1, p.Y1) * 31UL);
    }

    private static ulong Bits(float a, float b) => (ulong)(uint)BitConverter.SingleToInt32Bits(a) | (ulong)(uint)BitConverter.SingleToInt32Bits(b) << 32;

    private static ulong Mix(ulong h, ulong value)
    {
        h ^= value + 0x9E3779B97F4A7C15UL + (h << 6) + (h >> 2);
        h *= 0xFF51AFD7ED558CCDUL;
        return h ^ (h >> 33);
    }

    /// <summary>
    /// The rows of cells from <see cref="Row0"/> to <see cref="Row1"/>: where each quad shows in them,
    /// their cover, hashes and cells to draw, and what is to be drawn there, kept until <see cref="Replay"/>.
    /// It writes only its own rows of the compositor's shared cell tables.
    /// </summary>
    private sealed class Band(FrameCompositor owner, int row0, int row1) : IQuadSink
    {
        private readonly FrameCompositor _c = owner;
        public readonly int Row0 = row0;
        public readonly int Row1 = row1;
        private readonly float _top = row0 * CellSize;
        private readonly float _bottom = Math.Min((row1 + 1) * CellSize, owner._height);
        // The quads that reach these rows, in drawing order, and for each of them where it shows.
        private int[] _taken = new int[256];
        private int _takenCount;
        private QuadShows[] _shows = new QuadShows[256];
        private int[] _visibleStart = new int[256];
        // Where the quads that show in part show: for each of a quad's rows here, the words of the covered
        // bitset its cells lie in, a bit set for each cell it shows in.
        private ulong[] _visible = new ulong[1024];
        private int _visibleCount;
        private float[] _texelColumns = new float[64];
        private float[] _texelRows = new float[64];
        private readonly List<(int Row0, int Row1, int Column0, int Column1)> _open = new();
        private readonly List<(int Row0, int Row1, int Column0, int Column1)> _rects = new();
        private Drawn[] _drawnQuads = new Drawn[256];
        private int _drawnCount;
        private int _sent;

        /// <summary>Cells drawn here in the last frame.</summary>
        public int Drawn { get; private set; }

        /// <summary>Gathers the quads that reach these rows, slice after slice, so in drawing order.</summary>
        private void Gather(int index)
        {
            var count = 0;
            for (var slice = 0; slice < _c._slices; slice++) count += _c._reachingCount[slice * _c._bands.Length + index];
            if (_taken.Length < count)
            {
                var size = Math.Max(count, _taken.Length * 2);
                _taken = new int[size];
                _shows = new QuadShows[size];
                _visibleStart = new int[size];
            }
            _takenCount = 0;
            for (var slice = 0; slice < _c._slices; slice++)
            {
                var list = slice * _c._bands.Length + index;
                var n = _c._reachingCount[list];
                if (n == 0) continue;
                _c._reaching[list].AsSpan(0, n).CopyTo(_taken.AsSpan(_takenCount));
                _takenCount += n;
            }
        }

        public void Compose(int index)
        {
            Gather(index);
            var count = _takenCount;
            _drawnCount = 0;
            var words = _c._words;
            Array.Clear(_c._covered, Row0 * words, (Row1 - Row0 + 1) * words);
            Array.Fill(_c._hash, _c._backgroundHash, Row0 * _c._columns, (Row1 - Row0 + 1) * _c._columns);
            _visibleCount = 0;
            var places = _c._places;
            for (var i = count - 1; i >= 0; i--) _shows[i] = FindWhereShown(_taken[i], in places[_taken[i]], i);
            Drawn = MarkDirty();
            if (Drawn == 0) return;
            FillBackground();
            var quads = _c._quads;
            for (var i = 0; i < count; i++)
            {
                if (_shows[i] != QuadShows.Nowhere) DrawCut(in quads[_taken[i]], in places[_taken[i]], i);
            }
        }

        public void Rewind() => _sent = 0;

        public bool IsDone => _sent == _drawnCount;

        /// <summary>The texture of the next quad to send here (0 for a fill).</summary>
        public uint NextTexture => _drawnQuads[_sent].Texture;

        /// <summary>Sends what was drawn here next, as long as it is a fill or in <paramref name="texture"/>; answers whether anything went.</summary>
        public bool SendWhile(uint texture, IQuadSink sink)
        {
            var from = _sent;
            while (_sent < _drawnCount)
            {
                ref var d = ref _drawnQuads[_sent];
                if (d.Fill) sink.Fill(d.P0.X, d.P0.Y, d.P2.X, d.P2.Y, d.Color);
                else if (d.Texture == texture) sink.Quad(d.Texture, d.P0, d.T0, d.P1, d.T1, d.P2, d.T2, d.P3, d.T3, d.Color);
                else break;
                _sent++;
            }
            return _sent > from;
        }

        void IQuadSink.Quad(uint texture, Vector2 p0, Vector2 uv0, Vector2 p1, Vector2 uv1, Vector2 p2, Vector2 uv2, Vector2 p3, Vector2 uv3, Raylib_cs.Color color) =>
            Keep() = new Drawn(texture, p0, uv0, p1, uv1, p2, uv2, p3, uv3, color, Fill: false);

        void IQuadSink.Scissor((int X, int Y, int W, int H)? rect) => throw new InvalidOperationException("A band is drawn without scissors.");

        void IQuadSink.Fill(float x0, float y0, float x1, float y1, Raylib_cs.Color color) =>
            Keep() = new Drawn(0, new(x0, y0), default, default, default, new(x1, y1), default, default, default, color, Fill: true);

        private ref Drawn Keep()
        {
            if (_drawnCount == _drawnQuads.Length) Array.Resize(ref _drawnQuads, _drawnQuads.Length * 2);
            return ref _drawnQuads[_drawnCount++];
        }

        /// <summary>Works out which of its cells here a quad shows in, then marks the cells it covers.</summary>
        private QuadShows FindWhereShown(int quad, in QuadPlace p, int index)
        {
            var first = Math.Max(p.CellY0, Row0);
            var last = Math.Min(p.CellY1, Row1);
            if (first > last) return QuadShows.Nowhere;
            // Count the covered cells first: most quads have none, and need no list of where they show.
            var width = p.CellX1 - p.CellX0 + 1;
            var hidden = 0;
            for (var row = first; row <= last; row++) hidden += CountCovered(row, p.CellX0, p.CellX1);
            var total = width * (last - first + 1);
            if (hidden == total) return QuadShows.Nowhere;
            var h = p.Hash;
            QuadShows shows;
            if (hidden == 0)
            {
                shows = QuadShows.Whole;
                for (var row = first; row <= last; row++)
                {
                    var at = row * _c._columns;
                    for (var column = p.CellX0; column <= p.CellX1; column++) Shown(at + column, h);
                }
            }
            else
            {
                shows = QuadShows.Partly;
                var word0 = p.CellX0 >> 6;
                var words = (p.CellX1 >> 6) - word0 + 1;
                _visibleStart[index] = _visibleCount;
                var needed = _visibleCount + words * (last - first + 1);
                if (needed > _visible.Length) Array.Resize(ref _visible, Math.Max(_visible.Length * 2, needed));
                for (var row = first; row <= last; row++)
                {
                    var at = row * _c._columns;
                    for (var word = word0; word < word0 + words; word++)
                    {
                        var bits = ~_c._covered[row * _c._words + word] & RunMask(word, p.CellX0, p.CellX1);
                        _visible[_visibleCount++] = bits;
                        while (bits != 0)
                        {
                            Shown(at + word * 64 + BitOperations.TrailingZeroCount(bits), h);
                            bits &= bits - 1;
                        }
                    }
                }
            }
            if (p.Covers) Cover(in _c._quads[quad], in p);
            return shows;
        }

        /// <summary>Adds a quad showing in a cell to the cell's hash, which follows the quads in the order they are met (front to back).</summary>
        private void Shown(int cell, ulong quad) => _c._hash[cell] = BitOperations.RotateLeft(_c._hash[cell], 5) ^ quad;

        /// <summary>Marks the cells here that lie wholly inside the quad where its texels are opaque.</summary>
        private void Cover(in FrameQuad q, in QuadPlace p)
        {
            // The cells wholly inside, the window's last partial cells counting as whole where the quad reaches the edge.
            var column0 = (int)MathF.Ceiling(p.X0 / CellSize);
            var row0 = Math.Max(Row0, (int)MathF.Ceiling(p.Y0 / CellSize));
            var column1 = p.X1 >= _c._width ? _c._columns - 1 : (int)(p.X1 / CellSize) - 1;
            var row1 = Math.Min(Row1, p.Y1 >= _c._height ? _c._rows - 1 : (int)(p.Y1 / CellSize) - 1);
            if (column1 < column0 || row1 < row0) return;
            var opacity = q.Opacity!.Map;
            if (opacity.IsSolid)
            {
                for (var row = row0; row <= row1; row++) CoverRun(row, column0, column1);
                return;
            }
            // The texels each column and each row of cells samples (one texel of margin for filtering).
            var columns = column1 - column0 + 1;
            var rows = row1 - row0 + 1;
            if (_texelColumns.Length < 2 * columns) _texelColumns = new float[2 * columns];
            if (_texelRows.Length < 2 * rows) _texelRows = new float[2 * rows];
            TexelSpans(in q, across: true, column0, columns, _c._width, _texelColumns);
            TexelSpans(in q, across: false, row0, rows, _c._height, _texelRows);
            // Most pieces are opaque all over, or nowhere, where they cover whole cells: one look answers for all of them.
            var left = MathF.Min(_texelColumns[0], _texelColumns[2 * columns - 2]);
            var right = MathF.Max(_texelColumns[1], _texelColumns[2 * columns - 1]);
            var all = opacity.Opaqueness(left, MathF.Min(_texelRows[0], _texelRows[2 * rows - 2]), right, MathF.Max(_texelRows[1], _texelRows[2 * rows - 1]));
            if (all == Opaqueness.All)
            {
                for (var row = row0; row <= row1; row++) CoverRun(row, column0, column1);
                return;
            }
            if (all == Opaqueness.None) return;
            for (var j = 0; j < rows; j++)
            {
                var row = row0 + j;
                if (CountCovered(row, column0, column1) == columns) continue;
                var rowOpaqueness = opacity.Opaqueness(left, _texelRows[2 * j], right, _texelRows[2 * j + 1]);
                if (rowOpaqueness == Opaqueness.All)
                {
                    CoverRun(row, column0, column1);
                    continue;
                }
                if (rowOpaqueness == Opaqueness.None) continue;
                for (var i = 0; i < columns; i++)
                {
                    if (opacity.IsOpaque(_texelColumns[2 * i], _texelRows[2 * j], _texelColumns[2 * i + 1], _texelRows[2 * j + 1])) CoverRun(row, column0 + i, column0 + i);
                }
            }
        }

        /// <summary>How many cells of a row from <paramref name="column0"/> to <paramref name="column1"/> are covered.</summary>
        private int CountCovered(int row, int column0, int column1)
        {
            var at = row * _c._words;
            var count = 0;
            for (var word = column0 >> 6; word <= column1 >> 6; word++)
            {
                var bits = _c._covered[at + word];
                if (bits == 0) continue;
                count += BitOperations.PopCount(bits & RunMask(word, column0, column1));
            }
            return count;
        }

        private void CoverRun(int row, int column0, int column1)
        {
            var at = row * _c._words;
            for (var word = column0 >> 6; word <= column1 >> 6; word++) _c._covered[at + word] |= RunMask(word, column0, column1);
        }

        /// <summary>Marks the cells here to draw (all of them, or those whose hash changed) and answers how many there are.</summary>
        private int MarkDirty()
        {
            var drawn = 0;
            var columns = _c._columns;
            for (var row = Row0; row <= Row1; row++)
            {
                var at = row * columns;
                for (var word = 0; word < _c._words; word++)
                {
                    var first = word * 64;
                    var last = Math.Min(columns, first + 64);
                    ulong bits = 0;
                    for (var column = first; column < last; column++)
                    {
                        if (_c._all || _c._hash[at + column] != _c._previous[at + column]) bits |= 1UL << (column - first);
                    }
                    _c._dirty[row * _c._words + word] = bits;
                    drawn += BitOperations.PopCount(bits);
                }
            }
            return drawn;
        }

        /// <summary>
        /// Adds the runs of a row's cells from <paramref name="column0"/> to <paramref name="column1"/> that are to be drawn
        /// (and not covered, when asked; and among <paramref name="shownIn"/>'s cells, the row's words from the first column's,
        /// when given); answers how many cells they hold.
        /// </summary>
        private int AddDirtyRuns(int row, int column0, int column1, bool uncoveredOnly, ReadOnlySpan<ulong> shownIn = default)
        {
            var at = row * _c._words;
            var cells = 0;
            int start = -1, end = -1;
            var word0 = column0 >> 6;
            for (var word = word0; word <= column1 >> 6; word++)
            {
                var bits = _c._dirty[at + word] & RunMask(word, column0, column1);
                if (uncoveredOnly) bits &= ~_c._covered[at + word];
                if (!shownIn.IsEmpty) bits &= shownIn[word - word0];
                while (bits != 0)
                {
                    var from = BitOperations.TrailingZeroCount(bits);
                    var length = BitOperations.TrailingZeroCount(~(bits >> from));
                    if (length == 64 - from) bits = 0;
                    else bits &= ~(((1UL << length) - 1) << from);
                    var runStart = word * 64 + from;
                    var runEnd = runStart + length - 1;
                    cells += length;
                    // A run that ends a word goes on into the next word's run.
                    if (start >= 0 && runStart == end + 1)
                    {
                        end = runEnd;
                        continue;
                    }
                    if (start >= 0) AddRun(row, start, end);
                    (start, end) = (runStart, runEnd);
                }
            }
            if (start >= 0) AddRun(row, start, end);
            return cells;
        }

        private void FillBackground()
        {
            _rects.Clear();
            _open.Clear();
            for (var row = Row0; row <= Row1; row++) AddDirtyRuns(row, 0, _c._columns - 1, uncoveredOnly: true);
            CloseAll();
            foreach (var (row0, row1, column0, column1) in _rects)
            {
                ((IQuadSink)this).Fill(column0 * CellSize, row0 * CellSize, MathF.Min((column1 + 1) * CellSize, _c._width), MathF.Min((row1 + 1) * CellSize, _c._height), _c.Background);
            }
        }

        /// <summary>Draws a quad in the changed cells here it shows in, cut into rectangles of cells.</summary>
        private void DrawCut(in FrameQuad q, in QuadPlace p, int index)
        {
            _rects.Clear();
            _open.Clear();
            var first = Math.Max(p.CellY0, Row0);
            var last = Math.Min(p.CellY1, Row1);
            var total = (p.CellX1 - p.CellX0 + 1) * (last - first + 1);
            var drawn = 0;
            if (_shows[index] == QuadShows.Whole)
            {
                for (var row = first; row <= last; row++) drawn += AddDirtyRuns(row, p.CellX0, p.CellX1, uncoveredOnly: false);
            }
            else
            {
                var words = (p.CellX1 >> 6) - (p.CellX0 >> 6) + 1;
                for (var row = first; row <= last; row++)
                {
                    drawn += AddDirtyRuns(row, p.CellX0, p.CellX1, uncoveredOnly: false, _visible.AsSpan(_visibleStart[index] + (row - first) * words, words));
                }
            }
            if (drawn == 0) return;
            var y0 = MathF.Max(p.Y0, _top);
            var y1 = MathF.Min(p.Y1, _bottom);
            if (drawn == total)
            {
                DrawPart(in q, p.Upright, p.X0, y0, p.X1, y1, this);
                return;
            }
            CloseAll();
            foreach (var (row0, row1, column0, column1) in _rects)
            {
                DrawPart(in q, p.Upright, MathF.Max(p.X0, column0 * CellSize), MathF.Max(y0, row0 * CellSize), MathF.Min(p.X1, (column1 + 1) * CellSize), MathF.Min(y1, (row1 + 1) * CellSize), this);
            }
        }

        /// <summary>Adds a run of cells in a row, growing the rectangle above it when the run is the same.</summary>
        private void AddRun(int row, int column0, int column1)
        {
            for (var i = 0; i < _open.Count; i++)
            {
                var open = _open[i];
                if (open.Row1 == row - 1 && open.Column0 == column0 && open.Column1 == column1)
                {
                    _open[i] = (open.Row0, row, column0, column1);
                    return;
                }
            }
            // Rectangles that stopped growing before this row are done.
            for (var i = _open.Count - 1; i >= 0; i--)
            {
                if (_open[i].Row1 < row - 1)
                {
                    _rects.Add(_open[i]);
                    _open.RemoveAt(i);
                }
            }
            _open.Add((row, row, column0, column1));
        }

        private void CloseAll()
        {
            _rects.AddRange(_open);
            _open.Clear();
        }
    }

    /// <summary>A quad or a fill a band drew, as it goes to the sink.</summary>
    private readonly record struct Drawn(uint Texture, Vector2 P0, Vector2 T0, Vector2 P1, Vector2 T1, Vector2 P2, Vector2 T2, Vector2 P3, Vector2 T3, Raylib_cs.Color Color, bool Fill);
}
