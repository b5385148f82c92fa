namespace Pastorio.Engine.Rendering;

/// <summary>
/// Where the collected renderers lie in the world, so that a camera asks only the renderers near its
/// view instead of every one. Each object layer has a grid of square cells; a renderer sits in the cell of
/// its bounds' centre as it was when last placed, and a camera asks the cells its view touches once widened
/// by the largest half-size placed in that grid and a <see cref="Margin"/>, and of those cells names the renderers
/// whose own bounds as placed, widened by the margin, reach into the view. Renderers that are not culled by
/// their bounds, or whose half-size passes <see cref="WideReach"/>, are asked by every camera.
/// A renderer is placed again before the next draw when its transform (or an ancestor's) changes or when it
/// says its bounds changed (<see cref="Renderer.BoundsChanged"/>); the whole index is built again whenever
/// the draw list is collected again. Alongside, the index keeps the entries whose sort keys may have changed since
/// the render system last read them: those of a transform that moved and those whose renderer or sorting group
/// changed its layer or order (<see cref="StaleKeys"/>). Positions outside the grid's extent fall into its edge cells, which
/// the widened view then reaches too, so nothing is lost when a renderer leaves the area it was built for.
/// </summary>
internal sealed class RenderIndex
{
    public const float CellSize = 2f;

    /// <summary>A renderer wider or taller than twice this is asked by every camera.</summary>
    public const float WideReach = 4f * CellSize;

    /// <summary>How far a renderer's bounds may drift from where it was placed, unannounced, and still be found.</summary>
    public const float Margin = 1f;

    private const int MaxCells = 256;
    private const int NotPlaced = -1;
    private const int Wide = -2;

    private readonly LayerGrid?[] _grids = new LayerGrid?[32];
    private readonly List<int> _wide = new();
    private readonly List<Transform> _moved = new();
    private readonly List<int> _staleKeys = new();
    private bool[] _stale = new bool[64];
    private List<RenderEntry> _entries = new();
    private int[] _cell = new int[64];
    private int[] _slot = new int[64]; // place in the wide list
    // Each cell's entries are a list linked through these, so a move allocates nothing.
    private int[] _next = new int[64];
    private int[] _previous = new int[64];
    private float[] _x = new float[64];
    private float[] _y = new float[64];
    private float[] _halfWidth = new float[64];
    private float[] _halfHeight = new float[64];

    /// <summary>Forgets the renderers of the last build: their transforms stop reporting moves.</summary>
    public void Clear()
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var r = _entries[i].Renderer;
            r.IndexEntry = -1;
            r.Transform.RenderWatcher = null;
            r.Transform.RenderQueued = false;
        }
        Empty();
    }

    private void Empty()
    {
        ForgetStaleKeys();
        for (var i = 0; i < _moved.Count; i++) _moved[i].RenderQueued = false;
        _moved.Clear();
        _wide.Clear();
        for (var l = 0; l < _grids.Length; l++) _grids[l]?.Clear();
    }

    /// <summary>Places every entry of a freshly collected draw list; entry numbers are places in that list.</summary>
    public void Build(List<RenderEntry> entries)
    {
        Empty();
        _entries = entries;
        var n = entries.Count;
        // Every entry may become wide and every transform may move: the lists never grow between builds.
        _wide.EnsureCapacity(n);
        _moved.EnsureCapacity(n);
        _staleKeys.EnsureCapacity(n);
        if (_cell.Length < n)
        {
            var size = Math.Max(n, _cell.Length * 2);
            _cell = new int[size];
            _slot = new int[size];
            _next = new int[size];
            _previous = new int[size];
            _x = new float[size];
            _y = new float[size];
            _halfWidth = new float[size];
            _halfHeight = new float[size];
            _stale = new bool[size];
        }
        // First the extent each layer's grid must cover, then the placing.
        Span<float> extent = stackalloc float[4 * 32];
        for (var l = 0; l < 32; l++)
        {
            extent[4 * l] = float.MaxValue;
            extent[4 * l + 1] = float.MaxValue;
            extent[4 * l + 2] = float.MinValue;
            extent[4 * l + 3] = float.MinValue;
        }
        for (var i = 0; i < n; i++)
        {
            var entry = entries[i];
            var r = entry.Renderer;
            r.IndexEntry = i;
            r.Transform.RenderWatcher = this;
            _cell[i] = NotPlaced;
            var layer = entry.ObjectLayer;
            if (!Measure(i))
            {
                _x[i] = float.NaN;
                continue;
            }
            var x = _x[i];
            var y = _y[i];
            var e = 4 * layer;
            extent[e] = Math.Min(extent[e], x);
            extent[e + 1] = Math.Min(extent[e + 1], y);
            extent[e + 2] = Math.Max(extent[e + 2], x);
            extent[e + 3] = Math.Max(extent[e + 3], y);
        }
        for (var l = 0; l < 32; l++)
        {
            var e = 4 * l;
            if (extent[e] > extent[e + 2]) continue;
            (_grids[l] ??= new LayerGrid()).Reset(extent[e], extent[e + 1], extent[e + 2], extent[e + 3]);
        }
        for (var i = 0; i < n; i++)
        {
            if (float.IsNaN(_x[i])) AddWide(i);
            else Place(i);
        }
    }

    /// <summary>Queues a transform whose world values changed; its renderers are placed again before the next draw.</summary>
    public void Moved(Transform transform)
    {
        transform.RenderQueued = true;
        _moved.Add(transform);
    }

    /// <summary>Places again the renderers whose transforms moved since the last draw.</summary>
    public void PlaceMoved()
    {
        for (var m = 0; m < _moved.Count; m++)
        {
            var t = _moved[m];
            t.RenderQueued = false;
            if (t.RenderWatcher != this) continue;
            var components = t.GameObject.ComponentList;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is not Renderer r) continue;
                var i = r.IndexEntry;
                if (i < 0 || i >= _entries.Count || _entries[i].Renderer != r) continue;
                KeysChanged(i);
                if (_cell[i] == Wide) continue;
                if (!Measure(i))
                {
                    Remove(i);
                    AddWide(i);
                    continue;
                }
                Place(i);
            }
        }
        _moved.Clear();
    }

    /// <summary>The entries whose sort keys may differ from those last read, each once, until <see cref="ForgetStaleKeys"/>.</summary>
    public List<int> StaleKeys => _staleKeys;

    /// <summary>Notes that the sort keys of entry <paramref name="i"/> must be read again.</summary>
    public void KeysChanged(int i)
    {
        if (i < 0 || i >= _entries.Count || _stale[i]) return;
        _stale[i] = true;
        _staleKeys.Add(i);
    }

    /// <summary>Notes that the sort keys of every renderer on <paramref name="transform"/> and below must be read again (a sorting group changed).</summary>
    public static void KeysChangedBelow(Transform transform)
    {
        if (transform.RenderWatcher is { } index)
        {
            var components = transform.GameObject.ComponentList;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is Renderer r) index.KeysChanged(r.IndexEntry);
            }
        }
        var children = transform.ChildList;
        for (var i = 0; i < children.Count; i++) KeysChangedBelow(children[i]);
    }

    /// <summary>Marks every stale entry read.</summary>
    public void ForgetStaleKeys()
    {
        for (var k = 0; k < _staleKeys.Count; k++) _stale[_staleKeys[k]] = false;
        _staleKeys.Clear();
    }

    /// <summary>Adds to <paramref name="into"/> the entries that may show in <paramref name="view"/> of a camera showing the layers of <paramref name="mask"/>.</summary>
    public void Query(Rect view, int mask, List<int> into)
    {
        for (var w = 0; w < _wide.Count; w++)
        {
            var i = _wide[w];
            var layer = _entries[i].ObjectLayer;
            if (layer is >= 0 and < 32 && (mask & (1 << layer)) != 0) into.Add(i);
        }
        for (var l = 0; l < 32; l++)
        {
            if ((mask & (1 << l)) == 0 || _grids[l] is not { Count: > 0 } grid) continue;
            grid.Query(view, into, this);
        }
    }

    /// <summary>Whether entry <paramref name="i"/>'s bounds where it was placed, widened by the <see cref="Margin"/>, reach into <paramref name="view"/>.</summary>
    private bool Reaches(int i, Rect view)
    {
        var x = _x[i];
        var y = _y[i];
        var reachX = _halfWidth[i] + Margin;
        var reachY = _halfHeight[i] + Margin;
        return x + reachX >= view.XMin && x - reachX <= view.XMax && y + reachY >= view.YMin && y - reachY <= view.YMax;
    }

    /// <summary>The centre and half-size of a renderer's bounds; false when it must be asked every time.</summary>
    private bool Measure(int i)
    {
        var r = _entries[i].Renderer;
        var layer = _entries[i].ObjectLayer;
        if (!r.CullByBounds || layer is < 0 or >= 32) return false;
        Rect bounds;
        try
        {
            bounds = r.Bounds;
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"Bounds of the renderer on '{r.GameObject.Name}' failed");
            return false;
        }
        // Reading the world matrix leaves the transform clean, so its next change reports again.
        _ = r.Transform.LocalToWorld;
        var halfWidth = _halfWidth[i] = bounds.Width / 2f;
        var halfHeight = _halfHeight[i] = bounds.Height / 2f;
        var x = _x[i] = bounds.X + halfWidth;
        var y = _y[i] = bounds.Y + halfHeight;
        return float.IsFinite(x) && float.IsFinite(y) && halfWidth <= WideReach && halfHeight <= WideReach;
    }

    private void Place(int i)
    {
        var grid = _grids[_entries[i].ObjectLayer] ??= NewGridAround(_x[i], _y[i]);
        var cell = grid.CellOf(_x[i], _y[i]);
        grid.Widen(cell, _halfWidth[i], _halfHeight[i]);
        if (_cell[i] == cell) return;
        if (_cell[i] >= 0) Remove(i);
        _cell[i] = cell;
        grid.Add(cell, i, _next, _previous);
    }

    private static LayerGrid NewGridAround(float x, float y)
    {
        var grid = new LayerGrid();
        grid.Reset(x, y, x, y);
        return grid;
    }

    private void Remove(int i)
    {
        var cell = _cell[i];
        if (cell == Wide)
        {
            var at = _slot[i];
            var last = _wide[^1];
            _wide[at] = last;
            _slot[last] = at;
            _wide.RemoveAt(_wide.Count - 1);
        }
        else if (cell >= 0)
        {
            _grids[_entries[i].ObjectLayer]!.Remove(cell, i, _next, _previous);
        }
        _cell[i] = NotPlaced;
    }

    private void AddWide(int i)
    {
        _cell[i] = Wide;
        _slot[i] = _wide.Count;
        _wide.Add(i);
    }

    /// <summary>
    /// One object layer's cells, row by row, each the head of a linked list of entry numbers and the largest half-size placed
    /// in it since the grid was built; a query widens the view by the largest of the grid, then passes by
    /// the cells whose own entries cannot reach the view.
    /// </summary>
    private sealed class LayerGrid
    {
        private int[] _heads = [];
        private float[] _cellReachX = [];
        private float[] _cellReachY = [];
        private float _x;
        private float _y;
        private float _size = CellSize;
        private int _columns;
        private int _rows;
        private float _reachX;
        private float _reachY;

        public int Count { get; private set; }

        public void Reset(float xMin, float yMin, float xMax, float yMax)
        {
            Clear();
            _size = Math.Max(CellSize, Math.Max(xMax - xMin, yMax - yMin) / (MaxCells - 1));
            _x = xMin;
            _y = yMin;
            _columns = (int)((xMax - xMin) / _size) + 1;
            _rows = (int)((yMax - yMin) / _size) + 1;
            if (_heads.Length < _columns * _rows)
            {
                _heads = new int[_columns * _rows];
                _cellReachX = new float[_heads.Length];
                _cellReachY = new float[_heads.Length];
            }
            Array.Fill(_heads, -1);
        }

        public void Clear()
        {
            Array.Fill(_heads, -1);
            Array.Clear(_cellReachX);
            Array.Clear(_cellReachY);
            Count = 0;
            _reachX = 0f;
            _reachY = 0f;
        }

        public void Widen(int cell, float halfWidth, float halfHeight)
        {
            if (halfWidth > _cellReachX[cell])
            {
                _cellReachX[cell] = halfWidth;
                if (halfWidth > _reachX) _reachX = halfWidth;
            }
            if (halfHeight > _cellReachY[cell])
            {
                _cellReachY[cell] = halfHeight;
                if (halfHeight > _reachY) _reachY = halfHeight;
            }
        }

        public int CellOf(float x, float y) => Row(y) * _columns + Column(x);

        public void Add(int cell, int entry, int[] next, int[] previous)
        {
            var head = _heads[cell];
            next[entry] = head;
            previous[entry] = -1;
            if (head >= 0) previous[head] = entry;
            _heads[cell] = entry;
            Count++;
        }

        public void Remove(int cell, int entry, int[] next, int[] previous)
        {
            var before = previous[entry];
            var after = next[entry];
            if (before >= 0) next[before] = after;
            else _heads[cell] = after;
            if (after >= 0) previous[after] = before;
            Count--;
        }

        public void Query(Rect view, List<int> into, RenderIndex index)
        {
            var next = index._next;
            var x0 = Column(view.XMin - _reachX - Margin);
            var x1 = Column(view.XMax + _reachX + Margin);
            var y0 = Row(view.YMin - _reachY - Margin);
            var y1 = Row(view.YMax + _reachY + Margin);
            for (var row = y0; row <= y1; row++)
            {
                // Edge cells also hold what lies beyond the grid: they are never passed by.
                var rowInside = row > 0 && row < _rows - 1;
                var bottom = _y + row * _size;
                for (var column = x0; column <= x1; column++)
                {
                    var cell = row * _columns + column;
                    var head = _heads[cell];
                    if (head < 0) continue;
                    if (rowInside && column > 0 && column < _columns - 1)
                    {
                        var left = _x + column * _size;
                        var reachX = _cellReachX[cell] + Margin;
                        var reachY = _cellReachY[cell] + Margin;
                        if (left + _size + reachX < view.XMin || left - reachX > view.XMax || bottom + _size + reachY < view.YMin || bottom - reachY > view.YMax) continue;
                    }
                    for (var e = head; e >= 0; e = next[e])
                    {
                        if (index.Reaches(e, view)) into.Add(e);
                    }
                }
            }
        }

        private int Column(float x) => (int)Math.Clamp(MathF.Floor((x - _x) / _size), 0f, _columns - 1);

        private int Row(float y) => (int)Math.Clamp(MathF.Floor((y - _y) / _size), 0f, _rows - 1);
    }
}
