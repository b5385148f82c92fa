using ITimer = Pastorio.UI.Framework.ITimer;

namespace Pastorio.UI.Framework;

/// <summary>
/// Seam of the one-second screen timer until the screen framework replaces it: the registration list and
/// a tick that calls every registered timer in registration order, removing after the pass any timer that failed.
/// </summary>
public class UITimer
{
    private static UITimer? _instance;

    // A new engine host starts from an empty seam.
    static UITimer() => EngineHost.HostStarted += static _ => _instance = null;

    private readonly List<ITimer> _timers = [];
    private readonly List<ITimer> _failed = [];

    public static UITimer Instance => _instance ??= new UITimer();

    public static void Release() => _instance = null;

    public int Count => _timers.Count;

    public void AddTimer(ITimer timer)
    {
        ArgumentNullException.ThrowIfNull(timer);
        if (!_timers.Contains(timer)) _timers.Add(timer);
    }

    public void Remove(ITimer timer) => _timers.Remove(timer);

    public bool Contains(ITimer timer) => _timers.Contains(timer);

    /// <summary>Empties the list (the title scene does this whenever it starts).</summary>
    public void Clear() => _timers.Clear();

    /// <summary>Calls every registered timer with the whole seconds elapsed.</summary>
    public void Tick(int second)
    {
        for (int i = 0; i < _timers.Count; i++)
        {
            try
            {
                _timers[i].OnUpdate(second);
            }
#pragma warning disable CA1031 // a failing timer is dropped; the others keep ticking
            catch (Exception)
#pragma warning restore CA1031
            {
                _failed.Add(_timers[i]);
            }
        }
        foreach (ITimer timer in _failed) _timers.Remove(timer);
        _failed.Clear();
    }
}
