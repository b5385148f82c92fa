/*
 * Sums what each frame cost and drew, then turns the sums into averages and processor percentages.
 * The clocks are first read at construction; Frame adds to the totals, and Finish reads the clocks
 * again for the differences. Nothing is reset, so a new span needs a new object.
 */
using System.Diagnostics;

namespace Pastorio.Engine.Raylib;

/// <summary>Adds up the frames of a measured span, on the window's thread.</summary>
internal sealed class FrameMeter
{
    private readonly long _start = Stopwatch.GetTimestamp();
    private readonly TimeSpan _processStart = ProcessTime();
    /// <summary>
    /// Counts the constructing thread's time, so Finish must run on that thread too.
    /// </summary>
    private readonly TimeSpan? _threadStart = FramePacer.ThreadProcessorTime();
    private long _work;
    private long _slowest;
    private long _drawCalls;
    private long _switches;
    private double _cells;

    public int Frames { get; private set; }

    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(_start);

    /// <summary>One frame: its work in stopwatch ticks, what it drew, and the share of the window's cells it drew (0–1).</summary>
    public void Frame(long workTicks, DrawStats stats, float cellShare)
    {
        _cells += cellShare;
        Frames++;
        _work += workTicks;
        _slowest = Math.Max(_slowest, workTicks);
        _drawCalls += stats.DrawCalls;
        _switches += stats.TextureSwitches;
    }

    public FrameMeasurement Finish()
    {
        var seconds = Elapsed.TotalSeconds;
        // Without frames the sums are zero, and dividing by 1 gives 0 rather than NaN.
        var frames = Math.Max(1, Frames);
        var process = (ProcessTime() - _processStart).TotalSeconds;
        // Null if either reading is missing; the percentage is then null too.
        var thread = FramePacer.ThreadProcessorTime() is { } now && _threadStart is { } then ? (now - then).TotalSeconds : (double?)null;
        // At 1,000,000,000 ticks a second, 50,000,000 ticks over 10 frames average 5 ms.
        return new FrameMeasurement(
            seconds,
            Frames,
            _work * 1000.0 / Stopwatch.Frequency / frames,
            _slowest * 1000.0 / Stopwatch.Frequency,
            process * 100.0 / seconds,
            thread * 100.0 / seconds,
            (double)_drawCalls / frames,
            (double)_switches / frames,
            _cells * 100.0 / frames);
    }

    private static TimeSpan ProcessTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }
}
