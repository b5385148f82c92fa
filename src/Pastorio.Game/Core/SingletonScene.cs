namespace Pastorio.Core;

/// <summary>
/// Base of managers bound to a scene: created by <see cref="Instance"/> like
/// <see cref="SingletonMono{T}"/>, on an object named "(SingletonScene) " and the type's full name,
/// which dies with its scene; the next scene's first use makes a fresh, empty manager.
/// </summary>
public abstract class SingletonScene<T> : Behaviour where T : SingletonScene<T>, new()
{
    private static T? _instance;
    private static readonly object _lock = new();
    private static bool _applicationIsQuitting;

    static SingletonScene()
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

    public static T? Instance
    {
        get
        {
            if (_applicationIsQuitting)
            {
                Log.Warning("[Singleton] Instance '" + typeof(T).FullName + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (!_instance.IsAlive())
                {
                    SingletonObject.Create<T>("(SingletonScene) ", keepAcrossScenes: false, static created =>
                    {
                        _instance = created;
                        created.Destroying += created.Forget;
                    });
                }
                return _instance;
            }
        }
    }

    /// <summary>True when no instance is recorded; creates nothing.</summary>
    public static bool IsNull => _instance is null;

    /// <summary>Destroys the instance's scene object, if there is one.</summary>
    public static void Release()
    {
        T? instance;
        lock (_lock) instance = _instance;
        if (instance is not null) Destroy(instance.GameObject);
    }

    protected static bool GetApplicationQuit() => _applicationIsQuitting;

    private void Forget()
    {
        lock (_lock)
        {
            if (ReferenceEquals(_instance, this)) _instance = null;
        }
    }
}
