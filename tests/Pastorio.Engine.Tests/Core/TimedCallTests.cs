/*
 * Checks when delayed calls run, on a headless host whose clock moves only by the steps a test
 * asks for. Caller writes down each call with the frame it ran in, and the tests compare that list
 * with the expected one. xUnit builds a new instance per test case, so each case starts with its
 * own host and disposes it afterwards.
 */
namespace Pastorio.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class TimedCallTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();

    public void Dispose() => _host.Dispose();

    private sealed class Caller : Behaviour
    {
        public readonly List<string> Calls = new();
        public float ScheduleInUpdate = -1f;

        public void A() => Calls.Add($"A@{Time.FrameCount}");
        public void B() => Calls.Add($"B@{Time.FrameCount}");

        protected override void Update()
        {
            // A negative value means nothing is waiting. Resetting it below makes one request
            // schedule one call, not one per frame.
            if (ScheduleInUpdate < 0f) return;
            Invoke(A, ScheduleInUpdate);
            ScheduleInUpdate = -1f;
        }
    }

    [Theory]
    [InlineData(0f, 2)]
    [InlineData(0.001f, 2)]
    [InlineData(0.05f, 5)]
    public void A_call_never_runs_in_the_frame_that_scheduled_it(float delay, int expectedFrame)
    {
        var c = new GameObject("c").AddComponent<Caller>();
        c.ScheduleInUpdate = delay;
        // Update schedules in frame 1, at 0.0125 s, so a 0.05 s delay falls due at 0.0625 s, which
        // is frame 5. Delays of 0 and 0.001 still wait for frame 2.
        _host.Run(6, 0.0125f);
        Assert.Equal([$"A@{expectedFrame}"], c.Calls);
    }

    [Fact]
    public void Due_calls_run_by_due_time_then_scheduling_order()
    {
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke(c.B, 0.02f);
        c.Invoke(c.A, 0.01f);
        c.Invoke(c.B, 0.01f);
        // One step passes all three due times, so only sorting can put the B scheduled first, due
        // at 0.02, last.
        _host.Step(0.05f);
        Assert.Equal(["A@1", "B@1", "B@1"], c.Calls);
    }

    [Fact]
    public void Pending_calls_can_be_asked_for_and_cancelled_by_method()
    {
        var c = new GameObject("c").AddComponent<Caller>();
        c.Invoke(c.A, 1f);
        c.Invoke(c.B, 1f);
        Assert.True(c.IsInvoking(c.A));
        c.CancelInvoke(c.A);
        Assert.False(c.IsInvoking(c.A));
        Assert.True(c.IsInvoking(c.B));
        c.CancelInvoke();
        Assert.False(c.IsInvoking());
        _host.Run(10, 0.2f);
        Assert.Empty(c.Calls);
    }

    [Fact]
    public void Calls_keep_running_while_inactive_and_die_with_the_object()
    {
        var c = new GameObject("c").AddComponent<Caller>();
        c.InvokeRepeating(c.A, 0.1f, 0.1f);
        c.GameObject.SetActive(false);
        _host.Run(3, 0.1f);
        Assert.Equal(3, c.Calls.Count);
        Assert.True(c.IsInvoking(c.A));
        EngineObject.Destroy(c.GameObject);
        _host.Run(3, 0.1f);
        Assert.Equal(3, c.Calls.Count);
        Assert.Equal(0, _host.PendingTimedCallCount);
    }

    [Fact]
    public void Delays_are_in_scaled_time()
    {
        var c = new GameObject("c").AddComponent<Caller>();
        Time.TimeScale = 0.5f;
        c.Invoke(c.A, 1f);
        // Fifteen steps are 1.5 s unscaled but 0.75 s scaled; six more reach 1.05 s and pass the
        // delay.
        _host.Run(15, 0.1f);
        Assert.Empty(c.Calls);
        _host.Run(6, 0.1f);
        Assert.Single(c.Calls);
    }
}
