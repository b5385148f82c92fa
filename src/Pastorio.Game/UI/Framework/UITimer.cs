using System.Diagnostics;

namespace Pastorio.UI.Framework;

/// <summary>
/// The game's one-second clock for screens, the screen manager's queues and the player-state timers. Every
/// registered target is called, in registration order, with the whole seconds that passed since the last
/// tick, time spent paused included. The fraction of a second not yet passed on is carried into the next
/// tick, so countdowns keep pace over a long run. A target that throws is logged and dropped after the
/// tick; a target whose scene object is destroyed is dropped without being called.
/// </summary>
public class UITimer : SingletonMono<UITimer>
{
    private readonly List<ITimer> _list = [];
    private readonly List<ITimer> _execList = [];
    private readonly List<ITimer> _missingList = [];

    private bool _pause;
    private double _suspendTime;
    private float _spanTime;
    private double _accumulator;

    /// <summary>The timer, created on first use; never null while the game runs.</summary>
    public static new UITimer Instance =>
        SingletonMono<UITimer>.Instance ?? throw new InvalidOperationException("The screen timer is gone: the application is quitting.");

    /// <summary>Takes a target off the timer; when the timer is already gone (the application is quitting) there is nothing to do.</summary>
    public static void Leave(ITimer item)
    {
        if (!IsNull) SingletonMono<UITimer>.Instance?.Remove(item);
    }

    /// <summary>Seconds on a clock that never goes back; measures the time spent paused.</summary>
    internal static Func<double> MonotonicSeconds { get; set; } = static () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>How many targets are registered.</summary>
    public int Count => _list.Count;

    public bool Contains(ITimer item) => _list.Contains(item);

    public void AddTimer(ITimer item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_list.Contains(item)) _list.Add(item);
    }

    public void Remove(ITimer item) => _list.Remove(item);

    public void RemoveAll()
    {
        _list.Clear();
        _missingList.Clear();
    }

    public void InitManager() => RemoveAll();

    protected override void Update()
    {
        if (_accumulator >= 1.0)
        {
            double total = _accumulator + _spanTime;
            int second = (int)total;
            UpdateItem(second);
            RemoveMissingItem();
            _accumulator = total - second;
            _spanTime = 0f;
        }
        _accumulator += Time.DeltaTime;
    }

    /// <summary>Runs one tick now with the given seconds (tests drive the targets with it).</summary>
    internal void Tick(int second)
    {
        UpdateItem(second);
        RemoveMissingItem();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            _pause = true;
            _suspendTime = MonotonicSeconds();
            return;
        }
        if (!_pause) return;
        _pause = false;
        _spanTime = (float)Math.Max(0.0, MonotonicSeconds() - _suspendTime);
    }

    private void UpdateItem(int second)
    {
        _execList.Clear();
        _execList.AddRange(_list);
        for (int i = 0; i < _execList.Count; i++) TickTargets.Call(_execList[i], second, static (t, s) => t.OnUpdate(s), _missingList, "Screen timer");
        _execList.Clear();
    }

    private void RemoveMissingItem()
    {
        for (int i = 0; i < _missingList.Count; i++) Remove(_missingList[i]);
        _missingList.Clear();
    }
}
