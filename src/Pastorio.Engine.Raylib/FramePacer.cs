using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Pastorio.Engine.Raylib;

/// <summary>
/// Holds the window's loop to its target frame rate without spinning: after a frame it sleeps until
/// shortly before the next frame is due, with the system's high-resolution absolute sleep where there
/// is one (Linux: <c>clock_nanosleep</c> on the monotonic clock the stopwatch reads), else with the
/// runtime's sleep. Deadlines follow each other a period apart, so a slow frame is made up by a
/// shorter wait after the next one; a loop that fell more than a frame behind starts again from now.
/// </summary>
internal sealed partial class FramePacer
{
    /// <summary>How much earlier than the deadline the sleep ends, for the wake-up's own latency.</summary>
    private static readonly long WakeEarly = Stopwatch.Frequency / 5000;

    private static readonly bool Monotonic = OperatingSystem.IsLinux() && Stopwatch.Frequency == 1_000_000_000;

    private readonly Func<long> _now;
    private readonly Action<long> _sleepUntil;
    private long _deadline;
    private int _targetFrameRate;

    public FramePacer()
        : this(Stopwatch.GetTimestamp, SleepUntil)
    {
    }

    /// <summary>A pacer on another clock of stopwatch ticks, with the sleep that goes with it.</summary>
    internal FramePacer(Func<long> now, Action<long> sleepUntil)
    {
        _now = now;
        _sleepUntil = sleepUntil;
    }

    /// <summary>Frames per second to hold to; 0 or less does not wait.</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value;
            _deadline = 0;
        }
    }

    /// <summary>Waits for the next frame's deadline; answers the stopwatch ticks spent waiting.</summary>
    public long Wait()
    {
        if (_targetFrameRate <= 0) return 0;
        var period = Stopwatch.Frequency / _targetFrameRate;
        var now = _now();
        if (_deadline == 0) _deadline = now;
        _deadline += period;
        var wake = _deadline - WakeEarly;
        if (wake <= now)
        {
            // Late: the next frame starts at once, and a loop more than a frame behind starts counting again.
            if (now - _deadline > period) _deadline = now;
            return 0;
        }
        _sleepUntil(wake);
        return _now() - now;
    }

    private static void SleepUntil(long timestamp)
    {
        if (Monotonic)
        {
            var at = new TimeSpec { Seconds = timestamp / 1_000_000_000, Nanoseconds = timestamp % 1_000_000_000 };
            // An interrupted sleep is taken up again until the deadline passes.
            while (clock_nanosleep(ClockMonotonic, TimerAbsolute, in at, 0) == Interrupted) { }
            return;
        }
        var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), timestamp);
        if (left > TimeSpan.Zero) Thread.Sleep(left);
    }

    /// <summary>The calling thread's processor time so far, where the system tells it; else null.</summary>
    public static TimeSpan? ThreadProcessorTime()
    {
        if (!OperatingSystem.IsLinux()) return null;
        if (clock_gettime(ClockThreadCpuTime, out var t) != 0) return null;
        return TimeSpan.FromTicks(t.Seconds * TimeSpan.TicksPerSecond + t.Nanoseconds / 100);
    }

    private const int ClockMonotonic = 1;
    private const int ClockThreadCpuTime = 3;
    private const int TimerAbsolute = 1;
    private const int Interrupted = 4;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_nanosleep")]
    private static partial int clock_nanosleep(int clock, int flags, in TimeSpec request, nint remain);

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
