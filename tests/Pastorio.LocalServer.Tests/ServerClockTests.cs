namespace Pastorio.LocalServer.Tests;

/// <summary>The server's waits on a standing clock: they end when the clock is moved past them, and only then.</summary>
public sealed class ServerClockTests
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(30);

    /// <summary>How the clock is moved past the end of a wait of 500 ms begun at 1,000.</summary>
    public static TheoryData<string> Moves => ["advanced in steps", "set beyond", "advanced past at once"];

    [Theory]
    [MemberData(nameof(Moves))]
    public async Task A_wait_ends_once_the_standing_clock_is_moved_past_its_end(string move)
    {
        var clock = new ServerClock();
        clock.Set(1_000);
        Task wait = clock.DelayAsync(TimeSpan.FromMilliseconds(500));
        Task other = clock.DelayAsync(TimeSpan.FromMilliseconds(501));

        clock.Advance(TimeSpan.FromMilliseconds(499));
        Assert.False(wait.IsCompleted, move);
        switch (move)
        {
            case "advanced in steps":
                clock.Advance(TimeSpan.FromMilliseconds(1));
                break;
            case "set beyond":
                clock.Set(1_700);
                break;
            default:
                clock.Advance(TimeSpan.FromHours(1));
                break;
        }

        await wait.WaitAsync(Bound);
        if (move == "advanced in steps")
        {
            Assert.False(other.IsCompleted);
            clock.Advance(TimeSpan.FromMilliseconds(1));
        }
        await other.WaitAsync(Bound);
    }

    [Fact]
    public async Task A_wait_with_nothing_left_ends_at_once_and_a_cancelled_one_ends_cancelled()
    {
        var clock = new ServerClock();
        clock.Set(0);
        await clock.DelayAsync(TimeSpan.Zero).WaitAsync(Bound);
        await clock.DelayAsync(TimeSpan.FromSeconds(-1)).WaitAsync(Bound);

        using var cancel = new CancellationTokenSource();
        Task cancelled = clock.DelayAsync(TimeSpan.FromSeconds(1), cancel.Token);
        await cancel.CancelAsync();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => cancelled.WaitAsync(Bound));
    }
}
