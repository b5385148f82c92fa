namespace Pastorio.LocalServer;

/// <summary>
/// The local server's clock: the system clock by default; a test sets it to a moment (it then stands still
/// until advanced or released) or moves it on. Safe to use from several threads.
/// </summary>
public sealed class ServerClock
{
    private readonly object _gate = new();
    private long? _fixed;
    private long _offset;

    /// <summary>Milliseconds since 1970-01-01 UTC.</summary>
    public long NowMilliseconds
    {
        get
        {
            lock (_gate) return _fixed ?? DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + _offset;
        }
    }

    /// <summary>Stops the clock at a moment, in milliseconds since 1970-01-01 UTC.</summary>
    public void Set(long milliseconds)
    {
        lock (_gate) _fixed = milliseconds;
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
    }
}
