namespace Pastorio.World.Effects;

/// <summary>
/// The field's effects: one pool of ten copies per effect type whose template the package "effect"
/// holds. Playing takes a free copy, attaches it to the owner's socket and starts it; a copy is free
/// again only once it was stopped.
/// </summary>
public sealed class EffectManager : SingletonScene<EffectManager>
{
    public const string PackageName = "effect";
    public const string RepositoryName = "EffectPool";
    public const int PoolSize = 10;

    private readonly Dictionary<eEffectType, MemoryPool> _effectDic = new(EffectComparer.Default);
    private Transform? _repository;

    public Transform? Repository => _repository;

    public MemoryPool? GetPool(eEffectType type) => _effectDic.GetValueOrDefault(type);

    public void InitManager()
    {
        if (!_repository.IsAlive())
        {
            var holder = new GameObject(RepositoryName);
            holder.Transform.SetParent(Transform, keepWorld: false);
            _repository = holder.Transform;
        }
        LoadCommonEffects();
    }

    public static string TemplateName(eEffectType type) => string.Format("Effect_{0}", type);

    public void LoadCommonEffects()
    {
        foreach (var type in Enum.GetValues<eEffectType>())
        {
            var template = ResourceManager.Instance.LoadFromFile<ObjectTemplate>(PackageName, TemplateName(type));
            if (template is null) continue;
            var pool = new MemoryPool();
            pool.Create(template, PoolSize, _repository);
            _effectDic[type] = pool;
        }
    }

    /// <summary>Plays the effect on the owner at once; none when the type has no pool or no free copy.</summary>
    public EffectBase? PlayEffect(Unit owner, eEffectType type)
    {
        var go = GetEffect(type);
        var effect = go?.GetComponent<EffectBase>();
        if (effect is null) return null;
        effect.RunEffect(owner, type, 0f, 1f);
        return effect;
    }

    public GameObject? GetEffect(eEffectType type) => _effectDic.TryGetValue(type, out var pool) ? pool.GetItem(true, false) : null;

    /// <summary>Stops the effect into the holder and frees its copy.</summary>
    public void StopEffect(EffectBase? effect)
    {
        if (!effect.IsAlive()) return;
        effect!.StopEffect(_repository);
        if (_effectDic.TryGetValue(effect._effectType, out var pool)) pool.ReturnItem(effect.GameObject, _repository);
    }

    public void StopEffects(List<EffectBase> effects)
    {
        for (var i = 0; i < effects.Count; i++) StopEffect(effects[i]);
    }

    /// <summary>Whether the type's pool has a free copy (it stays free).</summary>
    public bool IsExist(eEffectType type) => _effectDic.TryGetValue(type, out var pool) && pool.FreeCount > 0;
}
