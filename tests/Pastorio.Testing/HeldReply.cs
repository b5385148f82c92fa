using Pastorio.LocalServer;

namespace Pastorio.Testing;

/// <summary>
/// The server's reply to one call, held back by a delay on the server's clock, which stands still: the reply
/// goes out when <see cref="Release"/> moves the clock past the delay, and never by itself.
/// </summary>
public sealed class HeldReply
{
    /// <summary>How long the delay is on the server's clock; only <see cref="Release"/> moves the clock that far.</summary>
    public static readonly TimeSpan Hold = TimeSpan.FromSeconds(1);

    private readonly ServerClock _clock;
    private readonly Task _arrived;

    internal HeldReply(ServerClock clock, Task arrived)
    {
        _clock = clock;
        _arrived = arrived;
    }

    /// <summary>Waits (a minute at most) for the call to reach the server and its hold to begin, then lets the reply go.</summary>
    public void Release()
    {
        Assert.True(_arrived.Wait(TimeSpan.FromMinutes(1)), "the held call never reached the server");
        _clock.Advance(Hold);
    }
}
