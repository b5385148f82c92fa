namespace Pastorio.Core;

public static class TimeHelper
{
    /// <summary>Milliseconds since 1970-01-01 00:00:00 UTC, the fraction of a millisecond cut off. Any thread.</summary>
    public static long GetTimeStamp() => (EngineHost.Current?.Clock ?? SystemClock.Instance).UtcNowMilliseconds;
}
