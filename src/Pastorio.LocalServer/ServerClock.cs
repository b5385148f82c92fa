namespace Pastorio.LocalServer;

/// <summary>
/// The local server's clock: the system clock by default; a test sets it to a moment (it then stands still
/// until advanced) or moves it on. The server's own waits (a delay fault, the chat limits) are measured on
/// it: on a running clock they pass with real time, on a standing one only when the clock is moved past
/// their end. Safe to use from several threads.
/// </summary>
public sealed class ServerClock
{
    private readonly object _gate = new();
    private readonly List<Alarm> _alarms = [];
    private long? _fixed;
    private long _offset;

    /// <summary>Milliseconds since 1970-01-01 UTC.</summary>
    public long NowMilliseconds
    {
        get
        {
            lock (_gate) return Now();
        }
    }

    /// <summary>Stops the clock at a moment, in milliseconds since 1970-01-01 UTC.</summary>
    public void Set(long milliseconds)
    {
        lock (_gate) _fixed = milliseconds;
        Ring();
    }

    /// <summary>Stops the clock at the moment it shows.</summary>
    public void Stop()
    {
        lock (_gate) _fixed = Now();
    }

    /// <summary>Moves the clock on (or back, for a negative span).</summary>
    public void Advance(TimeSpan by)
    {
        long ms = (long)by.TotalMilliseconds;
        lock (_gate)
        {
            if (_fixed is long f) _fixed = f + ms;
            else _offset += ms;
        }
        Ring();
    }

    /// <summary>Ends once <paramref name="span"/> has passed on this clock, counted from now.</summary>
    public Task DelayAsync(TimeSpan span, CancellationToken cancellationToken = default)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        IDisposable alarm;
        lock (_gate) alarm = At(Now() + (long)span.TotalMilliseconds, () => done.TrySetResult());
        if (!cancellationToken.CanBeCanceled) return done.Task;
        CancellationTokenRegistration registration = cancellationToken.Register(() =>
        {
            alarm.Dispose();
            done.TrySetCanceled(cancellationToken);
        });
        _ = done.Task.ContinueWith(static (_, state) => ((CancellationTokenRegistration)state!).Dispose(), registration, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return done.Task;
    }

    /// <summary>
    /// Calls <paramref name="ring"/> once, on a pool thread, when the clock reaches <paramref name="milliseconds"/>
    /// (at once when it has); disposing the answer before then calls nothing.
    /// </summary>
    internal IDisposable At(long milliseconds, Action ring)
    {
        ArgumentNullException.ThrowIfNull(ring);
        var alarm = new Alarm(this, milliseconds, ring);
        lock (_gate) _alarms.Add(alarm);
        alarm.Check();
        return alarm;
    }

    private long Now() => _fixed ?? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + _offset;

    /// <summary>Rings every alarm the clock has reached; a running clock rearms the others' timers.</summary>
    private void Ring()
    {
        Alarm[] alarms;
        lock (_gate) alarms = [.. _alarms];
        foreach (Alarm alarm in alarms) alarm.Check();
    }

    /// <summary>One call waiting for a moment: rung by a move of the clock or, on a running clock, by a timer.</summary>
    private sealed class Alarm(ServerClock clock, long due, Action ring) : IDisposable
    {
        private Timer? _timer;
        private bool _done;

        public void Check()
        {
            long wait;
            lock (clock._gate)
            {
                if (_done) return;
                wait = due - clock.Now();
                if (wait <= 0)
                {
                    Finish();
                    ThreadPool.QueueUserWorkItem(static r => r(), ring, preferLocal: false);
                    return;
                }
                if (clock._fixed is not null)
                {
                    _timer?.Change(Timeout.Infinite, Timeout.Infinite);
                    return;
                }
                _timer ??= new Timer(static state => ((Alarm)state!).Check(), this, Timeout.Infinite, Timeout.Infinite);
                _timer.Change(Math.Min(wait, int.MaxValue), Timeout.Infinite);
            }
        }

        public void Dispose()
        {
            lock (clock._gate) Finish();
        }

        private void Finish()
        {
            _done = true;
            _timer?.Dispose();
            clock._alarms.Remove(this);
        }
    }
}
