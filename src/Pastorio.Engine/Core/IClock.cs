namespace Pastorio.Engine.Core;

/// <summary>
/// Wall-clock time. Nothing in the engine or the game reads the system clock directly: the host's
/// clock is the one source, so tests can run on a virtual clock.
/// </summary>
public interface IClock
{
    /// <summary>Milliseconds since 1970-01-01 00:00:00 UTC.</summary>
    long UtcNowMilliseconds { get; }

    /// <summary>The current local date and time.</summary>
    DateTime LocalNow { get; }
}
