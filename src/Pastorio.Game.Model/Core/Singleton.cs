namespace Pastorio.Core;

/// <summary>Base of plain (non-scene) singletons: created under a lock on first access, then <see cref="Init"/>.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? _instance;
    private static readonly object _lock = new();

    // The instance once its Init has run: read without the lock; the lock guards creation only.
    private static T? _ready;

    public static T _Instance
    {
        get
        {
            var ready = Volatile.Read(ref _ready);
            if (ready is not null) return ready;
            lock (_lock)
            {
                if (_instance is null)
                {
                    _instance = new T();
                    _instance.Init();
                    Volatile.Write(ref _ready, _instance);
                }
                return _instance;
            }
        }
    }

    /// <summary>Forgets the instance; the next access makes and initialises a new one.</summary>
    public void Destory()
    {
        lock (_lock)
        {
            _instance = null;
            Volatile.Write(ref _ready, null);
        }
    }

    /// <summary>One-time set-up of the deriving class, run right after creation.</summary>
    protected virtual void Init() { }
}
