/*
 * Pins when routines resume and what ends them. Steps, the shared test routine, writes down the
 * frame number at its start and after each wait, so a test compares a list of frames with the
 * expected one. Routines run on a Runner behaviour that is created once the host exists, and
 * handles returned by StartRoutine tell whether a routine still runs. Every test gets its own host
 * and runner.
 */
namespace Pastorio.Engine.Tests.Core;

[Collection(EngineCollection.Name)]
public sealed class RoutineTests : IDisposable
{
    private readonly EngineHost _host = EngineHost.CreateHeadless();
    private readonly Runner _runner;

    /// <summary>
    /// Field initializers run before the constructor body, so the host is there when the runner's
    /// GameObject is made.
    /// </summary>
    public RoutineTests() => _runner = new GameObject("runner").AddComponent<Runner>();

    public void Dispose() => _host.Dispose();

    private sealed class Runner : Behaviour
    {
    }

    private static IEnumerator<Wait> Steps(List<int> frames, Wait wait, int count = 1)
    {
        // StartRoutine runs the routine up to its first yield at once, which is why the expected
        // lists start with frame 0.
        frames.Add(Time.FrameCount);
        for (var i = 0; i < count; i++)
        {
            yield return wait;
            frames.Add(Time.FrameCount);
        }
    }

    public static TheoryData<string, float, int[]> Waits => new()
    {
        // name, time scale, frames at which the routine stepped (started at frame 0, 0.1 s per frame)
        { "next-frame", 1f, [0, 1, 2] },
        { "seconds", 1f, [0, 3, 6] },
        { "seconds-half-speed", 0.5f, [0, 5, 10] },
        { "real-seconds-half-speed", 0.5f, [0, 3, 6] },
        { "end-of-frame", 1f, [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_resume_when_their_condition_is_met(string name, float scale, int[] expected)
    {
        Time.TimeScale = scale;
        var wait = name switch
        {
            "next-frame" => Wait.NextFrame,
            "seconds" or "seconds-half-speed" => Wait.Seconds(0.25),
            "real-seconds-half-speed" => Wait.RealSeconds(0.25),
            _ => Wait.EndOfFrame,
        };
        var frames = new List<int>();
        _runner.StartRoutine(Steps(frames, wait, 2));
        _host.Run(15, 0.1f);
        Assert.Equal(expected, frames);
    }

    [Fact]
    public void Until_and_for_wait_on_a_condition_and_on_another_routine()
    {
        var open = false;
        var frames = new List<int>();
        var first = _runner.StartRoutine(Steps(frames, Wait.Until(() => open)));
        var second = _runner.StartRoutine(Steps(frames, Wait.For(first)));
        _host.Run(3, 0.1f);
        Assert.Equal([0, 0], frames);
        open = true;
        _host.Run(3, 0.1f);
        // Frames 1 to 3 pass with the condition false. In frame 4 the first routine resumes and
        // ends, and the one waiting for it resumes in that same frame.
        Assert.Equal([0, 0, 4, 4], frames);
        Assert.False(first.IsRunning);
        Assert.False(second.IsRunning);
    }

    [Fact]
    public void Fixed_step_waits_follow_the_fixed_steps()
    {
        var frames = new List<int>();
        _runner.StartRoutine(Steps(frames, Wait.FixedStep, 3));
        _host.Step(0.01f);
        _host.Step(0.01f);
        _host.Step(0.05f);
        // Two steps of 0.01 s add up to one fixed step in frame 2. The 0.05 s frame holds two
        // more, so the routine resumes twice within frame 3.
        Assert.Equal([0, 2, 3, 3], frames);
    }

    [Fact]
    public void Routines_stop_on_deactivation_destruction_and_by_handle()
    {
        var frames = new List<int>();
        var a = _runner.StartRoutine(Steps(frames, Wait.NextFrame, 100));
        _host.Step(0.1f);
        _runner.GameObject.SetActive(false);
        Assert.False(a.IsRunning);
        _host.Run(2, 0.1f);
        // Only the first frame after the start was recorded: deactivation ended the routine, and
        // the two later frames add nothing.
        Assert.Equal([0, 1], frames);

        _runner.GameObject.SetActive(true);
        var b = _runner.StartRoutine(Steps(frames, Wait.NextFrame, 100));
        _runner.StopRoutine(b);
        // A stale handle never stops a later routine, even one that reuses the slot.
        var c = _runner.StartRoutine(Steps(frames, Wait.NextFrame, 100));
        _runner.StopRoutine(b);
        _runner.StopRoutine(a);
        Assert.True(c.IsRunning);
        EngineObject.Destroy(_runner.GameObject);
        // Destroying the object ends its routines too, checked once the frame that tears it down
        // has run.
        _host.Step(0.1f);
        Assert.False(c.IsRunning);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_dropped()
    {
        var errors = 0;
        // Other test classes log in parallel: count only this routine's failure.
        void OnLog(LogLevel level, string text) => errors += level == LogLevel.Error && text.StartsWith("Routine on 'runner' failed", StringComparison.Ordinal) ? 1 : 0;
        Log.MessageLogged += OnLog;
        try
        {
            var h = _runner.StartRoutine(Failing());
            // The throw comes in the first frame, after the wait. The other two frames show that
            // the routine is not resumed and the error not logged again.
            _host.Run(3, 0.1f);
            Assert.False(h.IsRunning);
        }
        finally
        {
            Log.MessageLogged -= OnLog;
        }
        Assert.Equal(1, errors);
    }

    private static IEnumerator<Wait> Failing()
    {
        yield return Wait.NextFrame;
        throw new InvalidOperationException("broken step");
    }
}
