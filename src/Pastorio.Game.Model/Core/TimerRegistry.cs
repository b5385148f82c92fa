namespace Pastorio.Core;

/// <summary>
/// The targets of the one-second tick, in registration order. Player state, the chat link and the
/// screens register here; the screen timer drives <see cref="Tick"/> once a second of frame time has
/// gathered. A target that throws is logged and dropped after the tick; a target whose scene object is
/// destroyed is dropped without being called. A new engine host starts with an empty registry.
/// </summary>
public sealed class TimerRegistry
{
    private static readonly Seam<Action> Driver = new(nameof(TimerRegistry) + "." + nameof(StartDriver));
    private static TimerRegistry _current = new();

    private readonly List<ITimer> _list = [];
    private readonly List<ITimer> _execList = [];
    private readonly List<ITimer> _missingList = [];

    static TimerRegistry() => EngineHost.HostStarted += static _ => _current = new TimerRegistry();

    /// <summary>Makes sure something drives the tick once a target registers: the screen framework's timer, installed at start-up.</summary>
    public static Action StartDriver { get => Driver.Current; set => Driver.Current = value; }

    /// <summary>The registry of the running host.</summary>
    public static TimerRegistry Current => _current;

    /// <summary>How many targets are registered.</summary>
    public int Count => _list.Count;

    public bool Contains(ITimer item) => _list.Contains(item);

    /// <summary>Registers a target; one already registered is not added twice.</summary>
    public void AddTimer(ITimer item)
    {
        ArgumentNullException.ThrowIfNull(item);
        StartDriver();
        if (!_list.Contains(item)) _list.Add(item);
    }

    public void Remove(ITimer item) => _list.Remove(item);

    public void RemoveAll()
    {
        _list.Clear();
        _missingList.Clear();
    }

    /// <summary>Calls every target with the seconds elapsed, then drops the targets that failed or are gone.</summary>
    public void Tick(int second)
    {
        _execList.Clear();
        _execList.AddRange(_list);
        for (int i = 0; i < _execList.Count; i++) TickTargets.Call(_execList[i], second, static (t, s) => t.OnUpdate(s), _missingList, "Screen timer");
        _execList.Clear();
        for (int i = 0; i < _missingList.Count; i++) Remove(_missingList[i]);
        _missingList.Clear();
    }
}
