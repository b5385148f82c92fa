namespace Pastorio.Core;

/// <summary>
/// The class-wide state of one singleton manager type: the instance, the lock that guards its
/// creation (re-entrant) and the quitting flag. Both scene-object bases keep theirs here, one slot
/// per manager type; a new engine host starts every slot empty.
/// </summary>
internal static class SingletonSlot<T> where T : Behaviour, new()
{
    private static T? _instance;
    private static readonly object _lock = new();
    private static bool _applicationIsQuitting;

    static SingletonSlot()
    {
        EngineHost.HostStarted += static _ =>
        {
            lock (_lock)
            {
                _instance = null;
                _applicationIsQuitting = false;
            }
        };
        EngineHost.HostQuitting += static _ => _applicationIsQuitting = true;
    }

    public static bool IsQuitting => _applicationIsQuitting;

    public static bool IsNull => _instance is null;

    /// <summary>
    /// The live instance, made on first use on a new active object named <paramref name="prefix"/>
    /// and the type's full name. The instance is recorded before the component is attached, so an
    /// Awake that asks for it gets this one. A live instance is returned without the lock; the lock
    /// guards creation only.
    /// </summary>
    public static T Get(string prefix, bool keepAcrossScenes)
    {
        var live = Volatile.Read(ref _instance);
        if (live is not null && !live.IsDestroyed) return live;
        return Create(prefix, keepAcrossScenes);
    }

    private static T Create(string prefix, bool keepAcrossScenes)
    {
        lock (_lock)
        {
            if (!_instance.IsAlive())
            {
                var go = new GameObject(prefix + typeof(T).FullName) { KeepAcrossScenes = keepAcrossScenes };
                var created = new T();
                created.Destroying += Forget;
                Volatile.Write(ref _instance, created);
                go.AddComponent(created);
            }
            return _instance!;
        }
    }

    /// <summary>Destroys the instance's scene object, if there is one.</summary>
    public static void Release()
    {
        T? instance;
        lock (_lock) instance = _instance;
        if (instance is not null) EngineObject.Destroy(instance.GameObject);
    }

    private static void Forget()
    {
        lock (_lock)
        {
            if (_instance is not null && _instance.IsDestroyed) _instance = null;
        }
    }
}
