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
    private bool _pause;
    private double _suspendTime;
    private float _spanTime;
    private double _accumulator;

    /// <summary>The timer, created on first use; never null while the game runs.</summary>
    public static new UITimer Instance =>
        SingletonMono<UITimer>.Instance ?? throw new InvalidOperationException("The screen timer is gone: the application is quitting.");

    /// <summary>Takes a target off the tick; safe while the application is quitting.</summary>
    public static void Leave(ITimer item) => TimerRegistry.Current.Remove(item);

    /// <summary>Seconds on a clock that never goes back; measures the time spent paused.</summary>
    internal static Func<double> MonotonicSeconds { get; set; } = static () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;

    /// <summary>How many targets are registered.</summary>
    public int Count => TimerRegistry.Current.Count;

    public bool Contains(ITimer item) => TimerRegistry.Current.Contains(item);

    public void AddTimer(ITimer item) => TimerRegistry.Current.AddTimer(item);

    public void Remove(ITimer item) => TimerRegistry.Current.Remove(item);

    public void RemoveAll() => TimerRegistry.Current.RemoveAll();

    public void InitManager() => RemoveAll();

    protected override void Update()
    {
        if (_accumulator >= 1.0)
        {
            double total = _accumulator + _spanTime;
            int second = (int)total;
            TimerRegistry.Current.Tick(second);
            _accumulator = total - second;
            _spanTime = 0f;
        }
        _accumulator += Time.DeltaTime;
    }

    /// <summary>Runs one tick now with the given seconds (tests drive the targets with it).</summary>
    internal void Tick(int second) => TimerRegistry.Current.Tick(second);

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
}
