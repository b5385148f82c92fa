using System.Collections.Concurrent;

namespace Pastorio.Engine.Frame;

/// <summary>
/// Hands work from other threads (HTTP completions, chat reads, platform messages) to the main
/// thread. Posted work runs at the start of the next frame, in posting order.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> _queue = new();
    private static readonly ManualResetEventSlim _posted = new(false);
    private static int _mainThreadId = -1;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public static void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _queue.Enqueue(work);
        _posted.Set();
    }

    /// <summary>
    /// Blocks the calling thread until work is queued or <paramref name="timeout"/> has passed; true when work
    /// is queued. A driver that steps frames by itself (a headless run) waits here between frames for what
    /// other threads hand over, instead of sleeping.
    /// </summary>
    public static bool WaitForWork(TimeSpan timeout)
    {
        if (!_queue.IsEmpty) return true;
        _posted.Reset();
        // Work posted after this check sets the signal after the reset above, so the wait sees it.
        if (!_queue.IsEmpty) return true;
        return _posted.Wait(timeout) || !_queue.IsEmpty;
    }

    internal static void BindToCurrentThread() => _mainThreadId = Environment.CurrentManagedThreadId;

    internal static void Clear() => _queue.Clear();

    /// <summary>Runs what was queued before this call; work posted while draining waits for the next frame.</summary>
    internal static void Drain()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception ex)
            {
                Log.Exception(ex, "Main-thread work failed");
            }
        }
    }
}
