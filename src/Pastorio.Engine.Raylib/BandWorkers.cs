namespace Pastorio.Engine.Raylib;

/// <summary>
/// A few background threads that, with the calling thread, run the numbered pieces of one job
/// (<see cref="Run"/>), each piece once, taken in turn by whichever thread is free. One job runs at a time;
/// the threads wait between jobs and nothing is allocated per job.
/// </summary>
internal sealed class BandWorkers
{
    private static readonly Lazy<BandWorkers> s_shared = new(() => new BandWorkers(Math.Clamp(Environment.ProcessorCount / 2 - 1, 1, 6)));

    private readonly object _gate = new();
    private readonly SemaphoreSlim _start = new(0);
    private readonly ManualResetEventSlim _done = new(false);
    private readonly int _threads;
    private Action<int>? _piece;
    private int _pieces;
    private int _next;
    private int _running;
    private Exception? _failure;

    private BandWorkers(int threads)
    {
        _threads = threads;
        for (var i = 0; i < threads; i++)
        {
            new Thread(Loop) { IsBackground = true, Name = $"Frame composer {i + 1}" }.Start();
        }
    }

    /// <summary>The workers every compositor shares.</summary>
    public static BandWorkers Shared => s_shared.Value;

    /// <summary>Runs <paramref name="piece"/> for 0 to <paramref name="pieces"/> − 1, on the workers and the calling thread, and returns when all are done; a piece's failure is thrown here.</summary>
    public void Run(int pieces, Action<int> piece)
    {
        if (pieces <= 0) return;
        lock (_gate)
        {
            _piece = piece;
            _pieces = pieces;
            _next = -1;
            _failure = null;
            var helpers = Math.Min(_threads, pieces - 1);
            _running = helpers + 1;
            _done.Reset();
            if (helpers > 0) _start.Release(helpers);
            Work();
            _done.Wait();
            _piece = null;
            if (_failure is { } failure) throw new InvalidOperationException("A piece of the frame failed to compose.", failure);
        }
    }

    private void Loop()
    {
        while (true)
        {
            _start.Wait();
            Work();
        }
    }

    private void Work()
    {
        try
        {
            int piece;
            while ((piece = Interlocked.Increment(ref _next)) < _pieces) _piece!(piece);
        }
        catch (Exception ex)
        {
            Interlocked.CompareExchange(ref _failure, ex, null);
            // Leave the other pieces undone: the frame is lost either way.
            Interlocked.Exchange(ref _next, _pieces);
        }
        if (Interlocked.Decrement(ref _running) == 0) _done.Set();
    }
}
