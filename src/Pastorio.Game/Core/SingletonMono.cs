namespace Pastorio.Core;

/// <summary>
/// Base of managers that live for the whole run. <see cref="Instance"/> creates the manager on first
/// use, under a lock, on a new scene object named "(SingletonMono) " and the type's full name, kept
/// across scene changes. Once the program has begun to quit, nothing is created and none is answered.
/// </summary>
public abstract class SingletonMono<T> : Behaviour where T : SingletonMono<T>, new()
{
    private static T? _instance;
    private static readonly object _lock = new();
    private static bool _applicationIsQuitting;

    static SingletonMono()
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
            if (_applicationIsQuitting) return null;
            lock (_lock)
            {
                if (!_instance.IsAlive())
                {
                    SingletonObject.Create<T>("(SingletonMono) ", keepAcrossScenes: true, static created =>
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
