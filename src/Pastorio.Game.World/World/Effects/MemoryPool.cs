namespace Pastorio.World.Effects;

/// <summary>
/// A pool of copies of one scene-object template, made inactive under a holder. A copy is free from
/// its creation until it is handed out, and free again only once it is given back
/// (<see cref="ReturnItem"/>): whether it is active says nothing, so a copy whose owner hides it is
/// never handed to a second owner. A take grows the pool by half its size when fewer than 3 copies
/// are free; destroyed copies are dropped before every take.
/// </summary>
public sealed class MemoryPool
{
    /// <summary>Fewer free copies than this at a take grow the pool first.</summary>
    public const int ExtendThreshold = 3;

    private readonly List<Entry> _pool = new();
    private int _maxSize;
    private Func<GameObject?>? _make;
    private Transform? _holder;
    private string _name = string.Empty;

    private struct Entry
    {
        public GameObject Object;
        public bool HandedOut;
    }

    /// <summary>Every copy, in creation order.</summary>
    public int Count => _pool.Count;

    public int MaxSize => _maxSize;

    /// <summary>The copies not handed out (destroyed ones included until the next take drops them).</summary>
    public int FreeCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < _pool.Count; i++)
            {
                if (!_pool[i].HandedOut) n++;
            }
            return n;
        }
    }

    /// <summary>Empties the pool and fills it with <paramref name="count"/> inactive copies under <paramref name="parent"/>.</summary>
    public void Create(GameObject template, int count, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        Create(() => template.IsAlive() ? EngineObject.Instantiate(template) : null, template.Name, count, parent);
    }

    /// <summary>
    /// The same from a package's object template: every copy is built by the template's builder, so
    /// that no copy shares a list or record with another.
    /// </summary>
    public void Create(ObjectTemplate template, int count, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(template);
        Create(() => template.Instantiate(), template.Name, count, parent);
    }

    private void Create(Func<GameObject?> make, string name, int count, Transform? parent)
    {
        Clear();
        _make = make;
        _name = name;
        _holder = parent;
        SetMaxSize(count);
        for (var i = 0; i < count; i++) AddCopy();
    }

    private void AddCopy()
    {
        var go = _make?.Invoke();
        if (go is null) return;
        Place(go, _name, _holder.IsAlive() ? _holder : null);
        Add(go);
    }

    /// <summary>A new inactive copy of the template under the parent, at local zero and scale one, named like the template.</summary>
    public static GameObject CopyGameobject(GameObject template, Transform? parent)
    {
        var go = EngineObject.Instantiate(template);
        Place(go, template.Name, parent);
        return go;
    }

    private static void Place(GameObject go, string name, Transform? parent)
    {
        go.SetActive(false);
        go.Name = name.Replace("(Clone)", string.Empty, StringComparison.Ordinal);
        if (parent is not null) go.Transform.SetParent(parent, keepWorld: false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
    }

    /// <summary>
    /// Hands out a free copy set to <paramref name="active"/>; with <paramref name="extend"/> the pool first
    /// grows when fewer than 3 copies are free. None when no copy is free.
    /// </summary>
    public GameObject? GetItem(bool extend, bool active)
    {
        RemoveNullItem();
        var index = extend && IsEnableExtend() ? ExtendPool() : GetPoolItem();
        if (index < 0) return null;
        var entry = _pool[index];
        entry.HandedOut = true;
        _pool[index] = entry;
        entry.Object.SetActive(active);
        return entry.Object;
    }

    /// <summary>
    /// Adds half the size in copies and answers the first free index, or -1. The copies are made from
    /// the template under the pool's holder: the first copy may be handed out, changed and hung under
    /// its owner, and copies of it would start out in that state and die with that owner.
    /// </summary>
    private int ExtendPool()
    {
        if (IsEmptyPool()) return -1;
        var add = _maxSize / 2;
        for (var i = 0; i < add; i++) AddCopy();
        return GetPoolItem();
    }

    /// <summary>The index of the first free copy, or -1.</summary>
    private int GetPoolItem()
    {
        for (var i = 0; i < _pool.Count; i++)
        {
            if (!_pool[i].HandedOut && !_pool[i].Object.IsDestroyed) return i;
        }
        return -1;
    }

    /// <summary>Takes a handed-out copy back: under the parent, at local zero, inactive, and free. Nothing for an object not of this pool.</summary>
    public void ReturnItem(GameObject? go, Transform? parent)
    {
        if (IsEmptyPool() || go is null || parent is null) return;
        var index = IndexOf(go);
        if (index < 0) return;
        go.Transform.SetParent(parent, keepWorld: false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.SetActive(false);
        var entry = _pool[index];
        entry.HandedOut = false;
        _pool[index] = entry;
    }

    /// <summary>Whether the object is one of this pool's copies and handed out.</summary>
    public bool IsHandedOut(GameObject? go)
    {
        var index = go is null ? -1 : IndexOf(go);
        return index >= 0 && _pool[index].HandedOut;
    }

    public bool Contains(GameObject? go) => go is not null && IndexOf(go) >= 0;

    /// <summary>Forgets every copy; the objects themselves are left alone.</summary>
    public void Clear() => _pool.Clear();

    public void SetMaxSize(int size) => _maxSize = Math.Max(0, size);

    public bool IsEmptyPool() => _pool.Count == 0;

    /// <summary>Drops the copies that were destroyed (with their owners, for example).</summary>
    public void RemoveNullItem()
    {
        for (var i = _pool.Count - 1; i >= 0; i--)
        {
            if (_pool[i].Object.IsDestroyed) _pool.RemoveAt(i);
        }
    }

    /// <summary>Fewer than 3 copies are free.</summary>
    public bool IsEnableExtend() => FreeCount < ExtendThreshold;

    /// <summary>Whether the object is active in the hierarchy; an absent one counts as active.</summary>
    public static bool IsActiveInHierarchy(GameObject? go) => go is null || go.IsDestroyed || go.ActiveInHierarchy;

    private void Add(GameObject go) => _pool.Add(new Entry { Object = go, HandedOut = false });

    private int IndexOf(GameObject go)
    {
        for (var i = 0; i < _pool.Count; i++)
        {
            if (ReferenceEquals(_pool[i].Object, go)) return i;
        }
        return -1;
    }
}
