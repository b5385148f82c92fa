namespace Pastorio.Engine.Core;

/// <summary>
/// A virtual wall clock for tests. A host made with <see cref="ClockRule.Manual"/> (every headless host)
/// advances it by each frame's step, so a test that steps frames also moves wall-clock time; tests can
/// move it further by hand.
/// </summary>
public sealed class ManualClock : IClock
{
    private readonly object _gate = new();
    private long _ticksUtc;
    private readonly TimeZoneInfo _zone;

    /// <param name="startUtc">The starting instant; defaults to 2026-01-01 00:00:00 UTC.</param>
    /// <param name="zone">The local time zone; defaults to UTC so tests are the same everywhere.</param>
    public ManualClock(DateTimeOffset? startUtc = null, TimeZoneInfo? zone = null)
    {
        _ticksUtc = (startUtc ?? new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero)).UtcTicks;
        _zone = zone ?? TimeZoneInfo.Utc;
    }

    public DateTimeOffset UtcNow
    {
        get { lock (_gate) return new DateTimeOffset(_ticksUtc, TimeSpan.Zero); }
    }

    public long UtcNowMilliseconds => UtcNow.ToUnixTimeMilliseconds();

    public DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow.UtcDateTime, _zone);

    public void Set(DateTimeOffset instant)
    {
        lock (_gate) _ticksUtc = instant.UtcTicks;
    }

    public void Advance(TimeSpan span)
    {
        lock (_gate) _ticksUtc += span.Ticks;
    }

    public void AdvanceMilliseconds(long milliseconds) => Advance(TimeSpan.FromMilliseconds(milliseconds));

    internal void AdvanceSeconds(double seconds) => Advance(TimeSpan.FromTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond)));
}
