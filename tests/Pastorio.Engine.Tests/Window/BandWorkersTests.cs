using Pastorio.Engine.Raylib;

namespace Pastorio.Engine.Tests.Window;

/// <summary>The workers that compose the window's bands: every piece runs once per job, and a failing piece neither hangs the caller nor spoils the next job.</summary>
public sealed class BandWorkersTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(15)]
    [InlineData(500)]
    public void Every_piece_runs_exactly_once_a_job(int pieces)
    {
        var runs = new int[pieces];
        for (var job = 0; job < 20; job++) BandWorkers.Shared.Run(pieces, p => Interlocked.Increment(ref runs[p]));
        Assert.All(runs, count => Assert.Equal(20, count));
    }

    [Fact]
    public void A_failing_piece_is_thrown_to_the_caller_and_the_workers_go_on()
    {
        var failure = Assert.Throws<InvalidOperationException>(() => BandWorkers.Shared.Run(40, p =>
        {
            if (p == 7) throw new ArgumentException("piece 7");
        }));
        Assert.Equal("piece 7", failure.InnerException?.Message);

        var runs = 0;
        BandWorkers.Shared.Run(40, _ => Interlocked.Increment(ref runs));
        Assert.Equal(40, runs);
    }
}
