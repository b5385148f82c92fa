/*
 * Pins how the host's clock and the main-thread queue behave around frames. A manual clock moves
 * with each step's delta and by hand, while a host built from plain options reads the system
 * clock. MainThread.WaitForWork only reports that work is queued; the work itself runs inside the
 * next Step.
 */
using System.Diagnostics;

namespace Pastorio.Engine.Tests.Core;

/// <summary>How wall-clock time moves with frames, and the main-thread queue's wait between frames.</summary>
[Collection(EngineCollection.Name)]
public sealed class FrameClockRuleTests
{
    [Fact]
    public void A_manual_clock_moves_once_per_frame_by_the_frames_step_and_by_hand_besides()
    {
        var clock = new ManualClock();
        using var host = EngineHost.CreateHeadless(clock: clock);
        long start = clock.UtcNowMilliseconds;

        host.Step(0.25f);
        host.Step(0f);
        host.Run(3, 0.125f);
        Assert.Same(clock, host.Clock);
        // 250 ms + 0 + 3 × 125 ms = 625 ms. These steps are exact binary fractions, so the sum has
        // no rounding error.
        Assert.Equal(start + 625, clock.UtcNowMilliseconds);

        clock.AdvanceMilliseconds(1000);
        host.Step(0.5f);
        // The 625 ms so far, 1000 by hand and 500 from the step make 2125.
        Assert.Equal(start + 2125, clock.UtcNowMilliseconds);
    }

    [Fact]
    public void A_host_on_real_time_reads_the_system_clock()
    {
        var root = Path.Combine(Path.GetTempPath(), "pastorio-clock-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new EngineHost(new EngineOptions
            {
                PersistentDataPath = Path.Combine(root, "persistent"),
                StreamingAssetsPath = Path.Combine(root, "readonly"),
                TemporaryCachePath = Path.Combine(root, "temp"),
            });
            Assert.Same(SystemClock.Instance, host.Clock);
        }
        finally
        {
            // The using is scoped to the try block, so the host is disposed before its folders go.
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void The_wait_for_work_ends_when_another_thread_posts_and_the_work_still_runs_in_the_next_frame()
    {
        using var host = EngineHost.CreateHeadless();
        Assert.False(MainThread.WaitForWork(TimeSpan.FromMilliseconds(1))); // nothing queued: the time-out passes

        var ran = 0;
        using var waiting = new ManualResetEventSlim();
        var worker = new Thread(() =>
        {
            // Holds the post back until the main thread is about to wait.
            waiting.Wait();
            Thread.Yield();
            MainThread.Post(() => ran++);
        });
        worker.Start();
        var watch = Stopwatch.StartNew();
        waiting.Set();
        Assert.True(MainThread.WaitForWork(TimeSpan.FromSeconds(60)));
        // The 30 s bound lies well under the 60 s time-out, so passing means the post ended the
        // wait.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(30), "the post did not end the wait");
        worker.Join();

        Assert.True(MainThread.WaitForWork(TimeSpan.FromSeconds(60))); // queued work answers at once and stays queued
        Assert.Equal(0, ran);
        host.Step(1f / 60f);
        Assert.Equal(1, ran);
        Assert.False(MainThread.WaitForWork(TimeSpan.Zero));
    }
}
