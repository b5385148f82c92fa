using System.Collections.Concurrent;

namespace Pastorio.Engine;

/// <summary>
/// Hands work from other threads (HTTP completions, chat reads, platform messages) to the main
/// thread. Posted work runs at the start of the next frame, in posting order.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> _queue = new();
    private static int _mainThreadId = -1;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public static void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        _queue.Enqueue(work);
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
