namespace Pastorio.Engine.Rendering;

/// <summary>
/// Draws a host's frame in its draw phase: the enabled cameras in depth order, each pass drawing the
/// world renderers its culling mask shows (sorted by layer, order, z and tree order, sorting groups
/// as one item) and then the camera drawers (the UI). One per host, made on first use; the backend
/// is the headless display list until the window installs its own. The renderers are collected from
/// the tree, in tree order, only when the tree changed (see <see cref="ObjectRegistry.StructureVersion"/>),
/// and placed in a <see cref="RenderIndex"/>; a pass asks the index for those near its view, so renderers
/// far from every camera cost nothing from frame to frame. Each camera keeps last frame's order of what
/// it drew; this frame's is that order with the leavers taken out and the arrivals added and its order repaired.
/// The packed sort keys of every entry are kept in arrays beside the list; only the entries the index names
/// stale (moved, or a layer or order changed) are read from their renderers again.
/// </summary>
public sealed class RenderSystem
{
    private readonly EngineHost _host;
    private readonly List<Camera> _cameras = new();
    private readonly List<ICameraDrawer> _drawers = new();
    private readonly List<RenderEntry> _entries = new();
    private readonly RenderIndex _index = new();
    private readonly Dictionary<Camera, PassOrder> _passes = new(ReferenceEqualityComparer.Instance);
    private readonly List<int> _candidates = new();
    private PassOrder _scratch = new();
    private long[] _keys = new long[64];
    private long[] _primaryOf = new long[64];
    private long[] _secondaryOf = new long[64];
    private Renderer[] _rendererOf = new Renderer[64];
    private long[] _secondary = new long[64];
    private int[] _mark = new int[64];
    private int _stamp;
    private int _collectedVersion = -1;
    private readonly DrawRanks _ranks = new();
    private IRenderBackend _backend = new DisplayListBackend();
    private int _tree;

    private RenderSystem(EngineHost host) => _host = host;

    /// <summary>The render system of <paramref name="host"/>, made (and hooked into its draw phase) on first use.</summary>
    public static RenderSystem Of(EngineHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var system = host.GetService<RenderSystem>();
        if (system is null)
        {
            system = new RenderSystem(host);
            host.SetService(system);
            host.AddFrameHandler(FramePhase.Draw, system.DrawFrame);
        }
        return system;
    }

    public IRenderBackend Backend
    {
        get => _backend;
        set => _backend = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The headless display list when that is the backend, else none.</summary>
    public DisplayListBackend? DisplayList => _backend as DisplayListBackend;

    /// <summary>Enabled cameras in drawing order.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>How many renderers the last pass of <paramref name="camera"/> asked whether they show (those near its view).</summary>
    internal int TestedBy(Camera camera) => _passes.TryGetValue(camera, out var pass) ? pass.Count : 0;

    public void AddCameraDrawer(ICameraDrawer drawer)
    {
        ArgumentNullException.ThrowIfNull(drawer);
        if (!_drawers.Contains(drawer)) _drawers.Add(drawer);
    }

    public void RemoveCameraDrawer(ICameraDrawer drawer) => _drawers.Remove(drawer);

    internal void AddCamera(Camera camera)
    {
        if (_cameras.Contains(camera)) return;
        // Keep the list in depth order; equal depths keep the order they were enabled in.
        var at = _cameras.Count;
        while (at > 0 && _cameras[at - 1].Depth > camera.Depth) at--;
        _cameras.Insert(at, camera);
    }

    internal void RemoveCamera(Camera camera)
    {
        _cameras.Remove(camera);
        _passes.Remove(camera);
    }

    /// <summary>Draws one frame through the backend.</summary>
    public void DrawFrame()
    {
        SortCamerasByDepth();
        Collect();
        var backend = _backend;
        var displayList = backend as DisplayListBackend;
        backend.BeginFrame(Screen.Width, Screen.Height);
        for (var c = 0; c < _cameras.Count; c++)
        {
            var camera = _cameras[c];
            if (!camera.IsActiveAndEnabled) continue;
            var view = camera.View;
            backend.BeginPass(view, camera.GameObject.Name);
            DrawRenderers(camera, view.WorldBounds, backend, displayList);
            for (var d = 0; d < _drawers.Count; d++)
            {
                try
                {
                    _drawers[d].DrawCamera(camera, backend);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, "A camera drawer failed");
                }
            }
            if (displayList is not null) displayList.Owner = null;
            backend.EndPass();
        }
        backend.EndFrame();
    }

    /// <summary>The draw order of the whole scene as it stands now (a fresh sort), for picking.</summary>
    public DrawRanks DrawRanks()
    {
        Collect();
        var n = _entries.Count;
        EnsureArrays(n);
        var order = _scratch;
        order.Ensure(n);
        for (var i = 0; i < n; i++) order.Items[i] = i;
        order.Count = n;
        RefreshKeys(order);
        SortWhole(order);
        _ranks.Rebuild(_entries, order.Items, n);
        return _ranks;
    }

    /// <summary>Collects the renderers of active objects in tree order when the tree changed, else places again those that moved.</summary>
    private void Collect()
    {
        var version = _host.Objects.StructureVersion;
        if (version == _collectedVersion)
        {
            _index.PlaceMoved();
            return;
        }
        _collectedVersion = version;
        _index.Clear();
        _entries.Clear();
        _tree = 0;
        var roots = _host.Objects.Roots;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], null, 0);
        _index.Build(_entries);
        EnsureArrays(_entries.Count);
        for (var i = 0; i < _entries.Count; i++)
        {
            _rendererOf[i] = _entries[i].Renderer;
            Keep(i, _entries[i]);
        }
        // Renderers of an earlier, longer list are let go.
        Array.Clear(_rendererOf, _entries.Count, _rendererOf.Length - _entries.Count);
        // Entry numbers changed: every camera starts its order afresh. The orders and the candidates
        // can hold every entry, so drawing allocates nothing until the next collection.
        var n = _entries.Count;
        foreach (var pass in _passes.Values)
        {
            pass.Count = 0;
            pass.Ensure(n);
        }
        _scratch.Ensure(n);
        _candidates.EnsureCapacity(n);
    }

    private void DrawRenderers(Camera camera, Rect view, IRenderBackend backend, DisplayListBackend? displayList)
    {
        var order = OrderFor(camera, view);
        var items = order.Items;
        for (var k = 0; k < order.Count; k++)
        {
            var r = _rendererOf[items[k]];
            try
            {
                if (!r.PrepareFor(view)) continue;
                if (displayList is not null) displayList.Owner = r.GameObject;
                r.DrawTo(backend);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"Renderer on '{r.GameObject.Name}' failed");
            }
        }
    }

    /// <summary>
    /// The entries near the camera's view in drawing order: last frame's order of this camera without
    /// those no longer near, then the ones that came near, the keys read again and the order repaired.
    /// </summary>
    private PassOrder OrderFor(Camera camera, Rect view)
    {
        if (!_passes.TryGetValue(camera, out var last))
        {
            last = new PassOrder();
            last.Ensure(_entries.Count);
            _passes[camera] = last;
        }
        _candidates.Clear();
        // What moved while an earlier camera's drawers ran is placed before this camera asks.
        _index.PlaceMoved();
        _index.Query(view, camera.CullingMask, _candidates);
        // A candidate is marked with the stamp; one kept from last frame's order with the stamp plus one.
        _stamp += 2;
        if (_stamp > int.MaxValue - 4)
        {
            Array.Clear(_mark);
            _stamp = 2;
        }
        var stamp = _stamp;
        var kept = stamp + 1;
        for (var k = 0; k < _candidates.Count; k++) _mark[_candidates[k]] = stamp;
        var next = _scratch;
        next.Ensure(_candidates.Count);
        var n = 0;
        for (var k = 0; k < last.Count; k++)
        {
            var i = last.Items[k];
            if (_mark[i] != stamp) continue;
            _mark[i] = kept;
            next.Items[n++] = i;
        }
        for (var k = 0; k < _candidates.Count; k++)
        {
            var i = _candidates[k];
            if (_mark[i] == stamp) next.Items[n++] = i;
        }
        next.Count = n;
        RefreshKeys(next);
        if (!Repair(next)) SortWhole(next);
        // The list just ordered becomes this camera's; its old one is the scratch for the next pass.
        _passes[camera] = next;
        _scratch = last;
        return next;
    }

    /// <summary>Puts the sort keys of the entries on <paramref name="order"/> into the key arrays, by place, once the stale ones are read again.</summary>
    private void RefreshKeys(PassOrder order)
    {
        ReadStaleKeys();
        var items = order.Items;
        for (var k = 0; k < order.Count; k++)
        {
            var i = items[k];
            _keys[k] = _primaryOf[i];
            _secondary[k] = _secondaryOf[i];
        }
    }

    /// <summary>Reads again from their renderers the keys of the entries changed since they were last read (also those moved since the frame began).</summary>
    private void ReadStaleKeys()
    {
        _index.PlaceMoved();
        var stale = _index.StaleKeys;
        if (stale.Count == 0) return;
        var entries = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        for (var k = 0; k < stale.Count; k++)
        {
            var i = stale[k];
            ref var entry = ref entries[i];
            entry = entry.Refreshed();
            Keep(i, entry);
        }
        _index.ForgetStaleKeys();
    }

    private void Keep(int i, in RenderEntry entry)
    {
        _primaryOf[i] = entry.PrimaryKey;
        _secondaryOf[i] = entry.SecondaryKey;
    }

    /// <summary>Whether the place with keys <paramref name="keyA"/>, <paramref name="secondA"/> and entry <paramref name="ia"/> draws after the one with the keys and entry of b.</summary>
    private static bool After(long keyA, long secondA, int ia, long keyB, long secondB, int ib) =>
        keyA != keyB ? keyA > keyB : secondA != secondB ? secondA > secondB : ia > ib;

    /// <summary>
    /// Restores the order by insertion (entries that moved shift a few places); answers false when too
    /// much moved, so that a whole sort is cheaper, leaving the order holding every entry once.
    /// </summary>
    private bool Repair(PassOrder order)
    {
        var n = order.Count;
        var items = order.Items;
        var budget = 4 * n + 64;
        for (var k = 1; k < n; k++)
        {
            var key = _keys[k];
            var second = _secondary[k];
            var item = items[k];
            var j = k - 1;
            if (!After(_keys[j], _secondary[j], items[j], key, second, item)) continue;
            while (j >= 0 && After(_keys[j], _secondary[j], items[j], key, second, item))
            {
                if (--budget < 0)
                {
                    items[j + 1] = item;
                    _keys[j + 1] = key;
                    _secondary[j + 1] = second;
                    return false;
                }
                _keys[j + 1] = _keys[j];
                _secondary[j + 1] = _secondary[j];
                items[j + 1] = items[j];
                j--;
            }
            _keys[j + 1] = key;
            _secondary[j + 1] = second;
            items[j + 1] = item;
        }
        return true;
    }

    /// <summary>Sorts by the packed primary key, then each run of equal keys by the secondary key, then by entry (tree collection order).</summary>
    private void SortWhole(PassOrder order)
    {
        var n = order.Count;
        var items = order.Items;
        for (var k = 0; k < n; k++) _keys[k] = _primaryOf[items[k]];
        Array.Sort(_keys, items, 0, n);
        for (var start = 0; start < n;)
        {
            var end = start + 1;
            while (end < n && _keys[end] == _keys[start]) end++;
            for (var k = start; k < end; k++) _secondary[k] = _secondaryOf[items[k]];
            if (end - start > 1)
            {
                Array.Sort(_secondary, items, start, end - start);
                // Renderers of one object share the secondary key: they keep the order they were collected in.
                for (var k = start + 1; k < end; k++)
                {
                    var item = items[k];
                    var second = _secondary[k];
                    var j = k - 1;
                    while (j >= start && _secondary[j] == second && items[j] > item)
                    {
                        items[j + 1] = items[j];
                        j--;
                    }
                    items[j + 1] = item;
                }
            }
            start = end;
        }
    }

    private void Collect(GameObject go, SortingGroup? group, int groupTree)
    {
        if (!go.ActiveInHierarchy) return;
        var tree = _tree++;
        var components = go.ComponentList;
        if (group is null)
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is SortingGroup g && g.IsActiveAndEnabled)
                {
                    group = g;
                    groupTree = tree;
                    break;
                }
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Renderer r || !r.IsActiveAndEnabled) continue;
            _entries.Add(group is null
                ? new RenderEntry(r, r.SortingLayer, r.SortingOrder, r.Transform.Position.Z, tree, 0, 0, tree) { ObjectLayer = go.Layer }
                : new RenderEntry(r, group.SortingLayer, group.SortingOrder, group.Transform.Position.Z, groupTree, r.SortingLayer, r.SortingOrder, tree, group) { ObjectLayer = go.Layer });
        }
        var children = go.Transform.ChildList;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject, group, groupTree);
    }

    private void EnsureArrays(int n)
    {
        if (_keys.Length < n)
        {
            var size = Math.Max(n, _keys.Length * 2);
            _keys = new long[size];
            _secondary = new long[size];
            _primaryOf = new long[size];
            _secondaryOf = new long[size];
            _rendererOf = new Renderer[size];
        }
        if (_mark.Length < n) Array.Resize(ref _mark, Math.Max(n, _mark.Length * 2));
    }

    private void SortCamerasByDepth()
    {
        // Depth may change while enabled: an insertion sort keeps equal depths in their order.
        for (var i = 1; i < _cameras.Count; i++)
        {
            var c = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].Depth > c.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }
            _cameras[j + 1] = c;
        }
    }

    /// <summary>Entry numbers in drawing order, reused from frame to frame.</summary>
    private sealed class PassOrder
    {
        public int[] Items = new int[64];
        public int Count;

        public void Ensure(int n)
        {
            if (Items.Length < n) Items = new int[Math.Max(n, Items.Length * 2)];
        }
    }
}
