namespace Pastorio.Engine.Rendering;

/// <summary>
/// Draws a host's frame in its draw phase: the enabled cameras in depth order, each pass drawing the
/// world renderers its culling mask shows (sorted by layer, order, z and tree order, sorting groups
/// as one item) and then the camera drawers (the UI). One per host, made on first use; the backend
/// is the headless display list until the window installs its own. The list of renderers is walked
/// from the tree only when the tree changed (see <see cref="ObjectRegistry.StructureVersion"/>);
/// otherwise last frame's list is kept, its sort keys read again and its order repaired.
/// </summary>
public sealed class RenderSystem
{
    private readonly EngineHost _host;
    private readonly List<Camera> _cameras = new();
    private readonly List<ICameraDrawer> _drawers = new();
    private List<RenderEntry> _entries = new();
    private List<RenderEntry> _sorted = new();
    private long[] _keys = new long[64];
    private long[] _secondary = new long[64];
    private int[] _order = new int[64];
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

    internal void RemoveCamera(Camera camera) => _cameras.Remove(camera);

    /// <summary>Draws one frame through the backend.</summary>
    public void DrawFrame()
    {
        SortCamerasByDepth();
        CollectAndSort();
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

    /// <summary>The draw order of the scene as it stands now (a fresh sort), for picking.</summary>
    public DrawRanks DrawRanks()
    {
        CollectAndSort();
        _ranks.Rebuild(_entries);
        return _ranks;
    }

    /// <summary>Collects the renderers of active objects in tree order and sorts them into drawing order.</summary>
    internal void CollectAndSort()
    {
        var version = _host.Objects.StructureVersion;
        if (version == _collectedVersion && RefreshAndRepair()) return;
        _collectedVersion = version;
        _entries.Clear();
        _tree = 0;
        var roots = _host.Objects.Roots;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], null, 0);
        SortEntries();
    }

    private void DrawRenderers(Camera camera, Rect view, IRenderBackend backend, DisplayListBackend? displayList)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (!camera.ShowsLayer(entry.ObjectLayer)) continue;
            var r = entry.Renderer;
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

    /// <summary>
    /// Reads every entry's sort keys again and restores the order by insertion (entries that moved
    /// shift a few places); answers false when too much moved, so that a full sort is cheaper.
    /// </summary>
    private bool RefreshAndRepair()
    {
        var n = _entries.Count;
        EnsureKeyArrays(n);
        var entries = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_entries);
        for (var i = 0; i < n; i++)
        {
            ref var entry = ref entries[i];
            // Most renderers stand still: write only what changed.
            if (!entry.IsCurrent()) entry = entry.Refreshed();
            _keys[i] = entry.PrimaryKey;
            _secondary[i] = entry.SecondaryKey;
        }
        var budget = 4 * n + 64;
        for (var i = 1; i < n; i++)
        {
            var key = _keys[i];
            var second = _secondary[i];
            var j = i - 1;
            if (_keys[j] < key || (_keys[j] == key && _secondary[j] <= second)) continue;
            var entry = entries[i];
            while (j >= 0 && (_keys[j] > key || (_keys[j] == key && _secondary[j] > second)))
            {
                if (--budget < 0)
                {
                    // Put the entry back into the gap, so the list holds every entry once, then sort it all.
                    entries[j + 1] = entry;
                    SortEntries();
                    return true;
                }
                _keys[j + 1] = _keys[j];
                _secondary[j + 1] = _secondary[j];
                entries[j + 1] = entries[j];
                j--;
            }
            _keys[j + 1] = key;
            _secondary[j + 1] = second;
            entries[j + 1] = entry;
        }
        return true;
    }

    private void EnsureKeyArrays(int n)
    {
        if (_keys.Length >= n) return;
        var size = Math.Max(n, _keys.Length * 2);
        _keys = new long[size];
        _secondary = new long[size];
        _order = new int[size];
    }

    /// <summary>Sorts by the packed primary key, then each run of equal keys by the secondary key.</summary>
    private void SortEntries()
    {
        var n = _entries.Count;
        EnsureKeyArrays(n);
        for (var i = 0; i < n; i++)
        {
            _keys[i] = _entries[i].PrimaryKey;
            _order[i] = i;
        }
        Array.Sort(_keys, _order, 0, n);
        for (var start = 0; start < n;)
        {
            var end = start + 1;
            while (end < n && _keys[end] == _keys[start]) end++;
            if (end - start > 1)
            {
                for (var k = start; k < end; k++) _secondary[k] = _entries[_order[k]].SecondaryKey;
                Array.Sort(_secondary, _order, start, end - start);
            }
            start = end;
        }
        _sorted.Clear();
        for (var i = 0; i < n; i++) _sorted.Add(_entries[_order[i]]);
        (_entries, _sorted) = (_sorted, _entries);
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
}
