namespace Pastorio.World.Effects;

/// <summary>
/// The animals' shadows: one pooled shadow per animal, scaled by the animal's size class and showing
/// the variant its level, the player's buffs and the tile depth call for. Kept across scenes; every
/// shadow is taken back into the pool before the field scene is left, so that shadows outlive the
/// animals' objects and serve the next field.
/// </summary>
public sealed class UnitShadowManager : SingletonMono<UnitShadowManager>
{
    public const string TemplateName = "unitShadow_new";
    public const string RepositoryName = "ObjectPool";
    public const int PoolSize = 90;

    /// <summary>One animal's shadow.</summary>
    public sealed class ShadowInfo
    {
        public int _animalID;
        public GameObject? _shadow;
        public UnitShadowSprite? _sprite;
    }

    private readonly MemoryPool _pool = new();
    private readonly List<ShadowInfo> _list = new();
    private Transform? _repository;
    private readonly List<float> _size = [0f, 0.7f, 0.9f, 1.0f, 1.2f, 1.4f];

    public static new UnitShadowManager Instance =>
        SingletonMono<UnitShadowManager>.Instance ?? throw new InvalidOperationException("The shadow manager is gone: the application is quitting.");

    public MemoryPool Pool => _pool;

    public Transform? Repository => _repository;

    /// <summary>The shadows in use, in the order they were given out.</summary>
    public IReadOnlyList<ShadowInfo> List => _list;

    public int Count => _list.Count;

    /// <summary>Once per run: the field's set-up calls it every time.</summary>
    public void InitManager()
    {
        if (!_repository.IsAlive()) Init();
    }

    public void Init()
    {
        _list.Clear();
        var holder = new GameObject(RepositoryName);
        holder.Transform.SetParent(Transform, keepWorld: false);
        _repository = holder.Transform;
        LoadShadow();
    }

    public void LoadShadow()
    {
        var template = ResourceManager.Instance.LoadFromFile<ObjectTemplate>(ResourceManager.UnitBundleName, TemplateName);
        if (template is null)
        {
            Log.Warning("The shadow template is missing; animals have no shadow.");
            return;
        }
        _pool.Create(template, PoolSize, _repository);
    }

    /// <summary>The scale of a size class; classes outside the table take the nearest end.</summary>
    public float GetSize(int sizeClass) => _size[Math.Clamp(sizeClass, 0, _size.Count - 1)];

    /// <summary>Gives the animal a shadow under its graphic, scaled by its size class (replacing one it had).</summary>
    public void AddShadow(int animalID, int sizeClass, Transform parent)
    {
        if (IsExist(animalID)) Remove(animalID);
        var shadow = _pool.GetItem(true, false);
        if (shadow is null) return;
        var s = GetSize(sizeClass);
        shadow.Transform.LocalScale = new Vector3(s, s, 0f);
        shadow.Transform.SetParent(parent, keepWorld: true);
        shadow.Transform.LocalPosition = Vector3.Zero;
        ChangeRepository(shadow, parent, true);
        Add(animalID, shadow);
    }

    public void Add(int animalID, GameObject shadow) =>
        _list.Add(new ShadowInfo { _animalID = animalID, _shadow = shadow, _sprite = shadow.GetComponent<UnitShadowSprite>() });

    /// <summary>Takes the animal's shadow back into the pool.</summary>
    public void Remove(int animalID)
    {
        var info = GetInfo(animalID);
        if (info is null) return;
        if (info._shadow.IsAlive())
        {
            ChangeRepository(info._shadow!, _repository, false);
            _pool.ReturnItem(info._shadow, _repository);
        }
        _list.RemoveAll(i => i._animalID == animalID);
    }

    public void SetCurrentShadow(int animalID, int level, int depth) => GetInfo(animalID)?._sprite?.SetCurrentShadow(level, depth);

    public void ChangeID(int oldID, int newID)
    {
        var info = GetInfo(oldID);
        if (info is not null) info._animalID = newID;
    }

    public void ChangeID(GameObject shadow, int newID)
    {
        var info = GetInfo(shadow);
        if (info is not null) info._animalID = newID;
    }

    public bool IsExist(int animalID) => GetInfo(animalID) is not null;

    public ShadowInfo? GetInfo(int animalID)
    {
        for (var i = 0; i < _list.Count; i++)
        {
            if (_list[i]._animalID == animalID) return _list[i];
        }
        return null;
    }

    public ShadowInfo? GetInfo(GameObject shadow)
    {
        for (var i = 0; i < _list.Count; i++)
        {
            if (ReferenceEquals(_list[i]._shadow, shadow)) return _list[i];
        }
        return null;
    }

    public static void ChangeRepository(GameObject go, Transform? parent, bool active)
    {
        go.SetActive(active);
        go.Transform.SetParent(parent, keepWorld: false);
    }

    /// <summary>Takes every shadow back before a scene change: all variants shown again, inactive under the holder.</summary>
    public void GetBack()
    {
        if (_list.Count == 0) return;
        foreach (var info in _list)
        {
            info._sprite?.GetBackShadow();
            if (!info._shadow.IsAlive()) continue;
            ChangeRepository(info._shadow!, _repository, false);
            _pool.ReturnItem(info._shadow, _repository);
        }
        _list.Clear();
    }
}
